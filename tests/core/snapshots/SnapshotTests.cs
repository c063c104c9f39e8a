/*
 * Checks how SnapshotFactory frames its subject by standing in as the render device. During
 * Snapshot, Render passes the camera to the rendering delegate, which inspects layers and
 * projected positions at that moment. The test then checks the picture, the camera and the
 * restored layers.
 */
namespace Vandrelle.Core.Tests;

public class SnapshotTests : Stage, IRenderDevice
{
    private Action<Camera>? rendering;

    [Theory]
    [InlineData(100.5f, 99.5f, 0, 0)]
    [InlineData(100, 300, 30, 120)]
    public void The_subject_fills_the_picture_and_each_piece_gets_its_own_layer_back(
        float width, float height, float pitch, float yaw)
    {
        // Without a factory in place there is no picture, only null.
        Assert.Null(SnapshotFactory.Snapshot(Vector2.One));
        var camera = Scene.Add(new SceneObject()).Add(new Camera { Sees = Layer.Snapshot, FieldOfView = 20 });
        var factory =
            Scene.Add(new SceneObject()).Add(new SnapshotFactory(Scene.Add(new SceneObject())) { CameraRender = camera });
        SceneObject[] pieces = [Piece(new(5, 0, 0), Layer.Slices), Piece(new(7, 1, 2), Layer.Marbles)];
        // Starts outside the accepted range, so the test also fails if Render is never called.
        var reach = 0f;
        rendering = eye =>
        {
            Assert.All(pieces, piece => Assert.Equal(Layer.Snapshot, piece.Layer));
            var points = pieces.Select(piece => eye.WorldToViewport(piece.Position)).ToList();
            Assert.All(points, point => Assert.InRange(point.Z, eye.Near, eye.Far));
            // Turns viewport 0 to 1 into -1 to 1 and takes the farthest piece from the centre:
            // above 1 it could be cut off, below 0.3 the subject would be too small.
            reach = points.Max(point => (point.XY() * 2 - Vector2.One).Length());
        };

        RenderDevice.Current = this;
        factory.OnPositionCamera();
        var picture = SnapshotFactory.Snapshot(new(width, height), rotation: new(pitch, yaw, 0))!;
        Assert.InRange(reach, 0.3f, 1);
        Assert.Equal((100, false), (picture.Width, camera.Enabled));
        Assert.Equal([Layer.Slices, Layer.Marbles], pieces.Select(piece => piece.Layer));
    }

    public override void Dispose()
    {
        // The device is held statically, so it is cleared here or it would outlive this test.
        RenderDevice.Current = null;
        base.Dispose();
    }

    void IRenderDevice.Render(Camera camera, Shader? replacement) => rendering?.Invoke(camera);

    Color32[]? IRenderDevice.Read(RenderTexture texture) => null;

    /// <summary>
    /// Hangs under the static Holder, which is why the factory is created before the pieces. Two
    /// vertices suffice to give the mesh an extent of 0.2.
    /// </summary>
    private static SceneObject Piece(Vector3 position, Layer layer) => SnapshotFactory.Holder
        .AddChild(new SceneObject { LocalPosition = position, Layer = layer })
        .With(new MeshRenderer { Mesh = new Mesh().SetVertices(new[] { new Vector3(-0.1f), new Vector3(0.1f) }) });
}

/*
 * Checks that a frame's fingerprint changes when something visible does, and stays the same
 * otherwise. One scene with a mesh, a camera, a light and a canvas is built, then changed step by
 * step while `Before` takes the fingerprint ahead of each change. The scene's part and the
 * canvases' part are told apart, so that a change on a canvas leaves the scene's part alone.
 */
namespace Vandrelle.Desktop.Tests;

public class FrameFingerprintTests
{
    [Fact]
    public void ChangesWithEverythingThatShowsAndOnlyThen()
    {
        using var host = new TestHost().Start();
        var (node, screen) = (new SceneObject(), new UiRect());
        var material = new Material { MainTexture = new Texture(2, 2) };
        var renderer = node.Add(new MeshRenderer { Mesh = new Mesh(), Materials = [material] });
        var camera = Scene.Add(new SceneObject()).Add(new Camera { Sky = new Material(Shader.Sky) });
        var light = Scene.Add(new SceneObject()).Add(new Light());
        screen.Add(new RootCanvas());
        var image = screen.AddChild(new UiRect().Stretch()).Add(new RawImage { Texture = new Texture(2, 2) });
        Scene.Add(node);
        Scene.Add(screen);
        host.Step(2);

        // These run in order on the same scene and add up. The mesh and the material are changed
        // before the renderer is switched off, because afterwards they would no longer show.
        Action[] sceneChanges =
        [
            () => node.LocalPosition = Vector3.One,
            renderer.Mesh!.MarkChanged,
            material.MainTexture.MarkChanged,
            () => material.Set("_Flash", 1),
            () => material.SetKeyword("HINTS_ON", true),
            () => Material.Global.Set("_Hint", 1),
            () => renderer.Enabled = false,
            () => camera.FieldOfView = 30,
            () => camera.Sky!.Set("_Exponent", 2),
            () => light.SceneObject.Rotate(Vector3.One),
            () => Screen.Resize(new(2000, 960)),
        ];
        Action[] canvasChanges = [() => image.Alpha = 0.5f, image.Texture!.MarkChanged];

        Assert.All(sceneChanges, change => Assert.NotEqual(Before(change).Scene, FrameFingerprint.Take().Scene));

        // The scene need not be drawn again for these.
        Assert.All(canvasChanges, change =>
        {
            var before = Before(change);
            Assert.Equal((true, false), (before.Scene == FrameFingerprint.Take().Scene, before == FrameFingerprint.Take()));
        });

        (int Scene, int Canvases) Before(Action change)
        {
            // A step without a change comes first and must leave the fingerprint equal. Otherwise
            // a difference after the change would prove nothing.
            var before = FrameFingerprint.Take();
            host.Step();
            Assert.Equal(before, FrameFingerprint.Take());
            change();
            host.Step();
            return before;
        }
    }
}

namespace Vandrelle.Utils;

/// <summary>A photo studio for tools: it frames whatever stands under its holder and renders that into a new texture.</summary>
public sealed class SnapshotFactory(SceneObject holder) : Component
{
    private readonly List<(SceneObject Node, Layer OwnLayer)> list = new(16);
    private readonly List<MeshRenderer> listMesh = new(16);
    private readonly SceneObject holder = holder;

    /// <summary>The one that was created last.</summary>
    public static SnapshotFactory? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>Where to put the things to photograph.</summary>
    public static SceneObject Holder =>
        Instance?.holder ?? throw new InvalidOperationException("The scene has no SnapshotFactory.");

    /// <summary>Should see <see cref="Layer.Snapshot"/>. It is enabled only while it is needed.</summary>
    public required Camera CameraRender { get; init; }

    public Light? LightRender { get; init; }

    /// <summary>When set, it replaces the shader of every material in the picture.</summary>
    public Shader? Shader { get; set; }

    public Color Background { get; set; } = Color.White;
    public int Width { get; set; } = 256;
    public int Height { get; set; } = 256;
    public bool AutoPositionCamera { get; set; } = true;

    /// <summary>A name for the picture, for whoever keeps it; the studio itself writes no file.</summary>
    public string? FileName { get; set; }

    [InspectorButton(nameof(OnSnapshot))]
    public bool TakeSnapshot { get; set; }

    [InspectorButton(nameof(OnPositionCamera))]
    public bool PositionCamera { get; set; }

    /// <summary>Nothing when the scene has no factory. The caller owns the texture.</summary>
    /// <param name="size">In pixels.</param>
    /// <param name="offset">Moves the camera along its own axes, in radii of the subject.</param>
    /// <param name="rotation">Swings the camera around the subject: degrees about x, then y, then z.</param>
    /// <param name="cache">Not used: every call renders afresh.</param>
    public static RenderTexture? Snapshot(
        Vector2 size, Vector3 offset = default, Vector3 rotation = default, string? cache = null) =>
        Instance?.SnapshotInternal(size, offset, rotation, cache);

    public void OnSnapshot() => SnapshotInternal(new(Width, Height), default, default).Destroy();

    public void OnPositionCamera() => DoPositionCamera(new(Width, Height), default, default);

    /// <inheritdoc cref="Snapshot"/>
    public RenderTexture SnapshotInternal(Vector2 size, Vector3 offset, Vector3 rotation, string? cache = null)
    {
        var texture = new RenderTexture(Maths.RoundToInt(size.X), Maths.RoundToInt(size.Y)) { HasMipmaps = false };
        SetStage();
        if (AutoPositionCamera) Frame(size.X / size.Y, offset, rotation);
        (CameraRender.Target, CameraRender.Background) = (texture, Background);
        CameraRender.Render(Shader);
        (CameraRender.Target, CameraRender.Enabled) = (null, false);
        RestoreLayers();
        return texture;
    }

    /// <summary>
    /// Frames the subject and leaves the stage set, so that the view can be judged, until the next snapshot ends.
    /// </summary>
    public void DoPositionCamera(Vector2 size, Vector3 offset, Vector3 rotation)
    {
        SetStage();
        Frame(size.X / size.Y, offset, rotation);
    }

    protected override void OnCreate() => (Instance, CameraRender.Enabled) = (this, false);

    private void SetStage()
    {
        RestoreLayers();
        MoveChildrenOnStage(holder);
        CameraRender.Enabled = true;
    }

    private void MoveChildrenOnStage(SceneObject parent)
    {
        foreach (var child in parent.Children.Where(child => child.Active))
        {
            list.Add((child, child.Layer));
            child.Layer = Layer.Snapshot;
            MoveChildrenOnStage(child);
        }
    }

    // Each piece goes back to the layer it came with: putting them all back on one piece's layer would leave every
    // other piece on a layer that is not its own.
    private void RestoreLayers()
    {
        foreach (var (node, layer) in list) node.Layer = layer;
        list.Clear();
    }

    private void Frame(float aspect, Vector3 offset, Vector3 rotation)
    {
        var bounds = MeasureSubject();
        var radius = bounds.Extents.Length();
        var distance = radius * MathF.Max(1, 1 / aspect) / MathF.Tan(CameraRender.FieldOfView / 2 * Maths.DegreesToRadians);
        var fromSubject = offset * radius - Vector3.UnitZ * distance;

        var eye = CameraRender.SceneObject;
        eye.Rotation = Rotations.Euler(0, 0, rotation.Z) * Rotations.Euler(rotation with { Z = 0 });
        eye.Position = bounds.Center + eye.DirectionToWorld(fromSubject);
        CameraRender.Near = MathF.Max(0.01f, -fromSubject.Z - 2 * radius);
        CameraRender.Far = MathF.Max(1, -fromSubject.Z + 2 * radius);
    }

    private Bounds MeasureSubject()
    {
        holder.GetAllBelow(into: listMesh);
        Logger.Info($"{listMesh.Count}");
        var bounds = listMesh.Select(renderer => renderer.WorldBounds).DefaultIfEmpty().Aggregate((all, next) => all.Union(next));
        listMesh.Clear();
        return bounds;
    }
}

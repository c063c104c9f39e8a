namespace Vandrelle.Game.UI;

/// <summary>One material of a renderer, and so the submesh that it paints.</summary>
public sealed record ModelMaterial(MeshRenderer renderer, int materialId)
{
    public int Index => Math.Clamp(materialId, 0, Math.Max(renderer.Materials.Length - 1, 0));
}

/// <summary>A blade as <see cref="DialogSharpening"/> shows it.</summary>
public sealed class BladeSharpen : Poolable
{
    /// <summary>What holds the blade. The rust is drawn as if it were not there.</summary>
    public IReadOnlyList<MeshRenderer> frames { get; init; } = [];

    /// <summary>The parts that rust.</summary>
    public required IReadOnlyList<ModelMaterial> models { get; init; }

    /// <summary>How thick the rust lies, 0..1, at a point of the picture.</summary>
    public Func<Vector2, float> RustPattern { get; init; } = _ => 1;

    public BladeData? Data { get; private set; }

    /// <summary>The box around everything that shows.</summary>
    public Bounds Bounds => Renderers.Select(renderer => renderer.WorldBounds).DefaultIfEmpty().Aggregate((all, next) => all.Union(next));

    private IEnumerable<MeshRenderer> Renderers =>
        SceneObject.GetAllBelow<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Enabled);

    public static string PoolKeyOf(string bladeModel) => bladeModel + "_sharpen";

    public BladeSharpen Init(BladeData blade)
    {
        Data = blade;
        // It may have been handed back in the middle of a turn.
        SceneObject.LocalRotation = Quaternion.Identity;
        return this;
    }

    /// <summary>In both modes the steel itself is clean: the rust is laid over its picture.</summary>
    public void SetRustMode(bool isRust)
    {
        foreach (var frame in frames) frame.Enabled = !isRust;
        foreach (var model in models) model.renderer.OwnMaterials().ElementAtOrDefault(model.Index)?.Set("_Rust", 0);
    }

    /// <summary>Takes down into a cleared mask the steel that the camera sees now, and gives a fresh lie of the rust over it.</summary>
    internal Func<Vector2, float> ProjectRust(Camera camera, RustMask mask)
    {
        foreach (var renderer in Renderers)
            mask.Project(camera, renderer, submesh => models.Any(model => model.renderer == renderer && model.Index == submesh));
        var (shift, pattern) = (new Vector2(Chance.Between(0, 10), Chance.Between(0, 10)), RustPattern);
        return point => pattern(point + shift);
    }

    public override void Destroy()
    {
        Data = null;
        SceneObject.StopTweens();
        base.Destroy();
    }
}

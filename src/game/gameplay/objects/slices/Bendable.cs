using static Vandrelle.Game.Gameplay.ObjectSliceData;

namespace Vandrelle.Game.Gameplay;

/// <summary>Drives the bend and the flash in a slice's own materials, and takes the slice's mesh with it when it goes.</summary>
public sealed class Bendable : Component
{
    private Material[] materials = [];
    private Mesh? mesh;

    /// <summary>The slice's mesh without the rows that it bends along, to be drawn once it is straight again.</summary>
    private Mesh? straight;

    /// <summary>How far the slice turns over <see cref="Height"/>, in degrees.</summary>
    public float Angle { get; set => Write("_BendAngle", field = value); }

    public float Height { get; set => Write("_BendHeight", field = value); }
    public float Flash { get; set => Write("_Flash", field = value); }

    /// <summary>
    /// Its x is the height at which the bend begins. It goes to the materials too, so that what the blade has not reached
    /// stays straight, as the pins on the slice have it; bent from its foot, the slice would curl away below the blade too.
    /// </summary>
    public Vector2 BendPosition { get; set => Write("_BendOffset", (field = value).X); }

    public Bendable Init(float height, float angle)
    {
        materials = [.. SceneObject.GetAllBelow<MeshRenderer>().SelectMany(renderer => renderer.OwnMaterials())];
        foreach (var material in materials) material.SetKeyword("BEND_ON", true);
        (Flash, Angle, Height, BendPosition) = (0, angle, height, new(height));
        return this;
    }

    /// <summary>
    /// Draws the slice with the rows that it bends along from now on, in place of the mesh without them that it was made
    /// with, which is kept to be drawn once the slice is straight again, if it will be.
    /// </summary>
    public void ShowRows(Mesh rowed, bool keepStraight)
    {
        if (IsDestroyed || SceneObject.Get<MeshRenderer>() is not { Mesh: { } shown } renderer || shown != mesh)
        {
            rowed.Destroy();
            return;
        }

        KeepEmptied(shown, rowed);
        renderer.Mesh = rowed;
        if (keepStraight) straight = shown;
        else shown.Destroy();
        mesh = rowed;
    }

    public void FlashColor(Color color)
    {
        foreach (var material in materials) material.Set("_FlashColor", color);
        Flash = 0;
        Tween.To(() => Flash, value => Flash = value, 0.6f, 0.6f, SceneObject).Eased(Ease.OutFlash(4.8f, 0.3f));
    }

    public void Unbend(SliceStraighten strategy)
    {
        if (strategy == SliceStraighten.NONE) return;
        var (seconds, ease) = strategy == SliceStraighten.ELASTIC ? (0.5f, Ease.OutBack) : (0.3f, Ease.OutQuad);
        Tween.To(() => Angle, value => Angle = value, 0, seconds, SceneObject).Eased(ease).OnComplete(Straighten);
        Tween.To(() => BendPosition, value => BendPosition = value, new Vector2(Height), 0.3f, SceneObject);
    }

    // The renderer is older than this component, and so is gone by the time this one is disposed.
    protected override void OnCreate() => mesh = SceneObject.Get<MeshRenderer>()?.Mesh;

    protected override void OnDispose()
    {
        mesh?.Destroy();
        straight?.Destroy();
    }

    /// <summary>
    /// Draws the slice without its rows: at an angle of nothing they bend nothing, and they are most of its triangles.
    /// </summary>
    private void Straighten()
    {
        if (straight is null || SceneObject.Get<MeshRenderer>() is not { Mesh: { } rowed } renderer || rowed != mesh) return;

        KeepEmptied(rowed, straight);
        renderer.Mesh = straight;
        rowed.Destroy();
        (mesh, straight) = (straight, null);
    }

    /// <summary>What a find took out of the slice stays out.</summary>
    private static void KeepEmptied(Mesh from, Mesh to)
    {
        for (var submesh = 0; submesh < from.SubmeshCount; submesh++)
            if (from.GetIndices(submesh).IsEmpty) to.SetIndices(submesh, default);
    }

    private void Write(string name, float value)
    {
        foreach (var material in materials) material.Set(name, value);
    }
}

namespace Vandrelle.Game.Gameplay;

// What the player sees of the blade: its place, tilt, sawing motion and rust.
public sealed partial class Blade
{
    /// <summary>The phase of the sawing motion.</summary>
    private float time;

    /// <summary>The rate of a saw's strokes, in radians a second at full cutting speed.</summary>
    public float speed { get; init; } = 10;

    /// <summary>How far a saw strokes along z.</summary>
    public float amplitude { get; init; } = 0.1f;

    /// <summary>Tilted about x as the blade rises above the objects.</summary>
    public SceneObject? rotator { get; init; }

    /// <summary>Carries a saw's strokes; without it the whole blade does.</summary>
    public SceneObject? translator { get; init; }

    /// <summary>Stays where it is while the blade moves, like the frame of a guillotine.</summary>
    public SceneObject? staticHolder { get; init; }

    /// <summary>Its first material runs while a game does.</summary>
    public MeshRenderer? animRenderer { get; init; }

    public MeshRenderer? modelRust { get; init; }

    /// <summary>Which material of <see cref="modelRust"/> shows the rust.</summary>
    public int rustMaterialId { get; init; }

    protected override void OnLateFrame()
    {
        if (data is not { Def: var def }) return;
        var tilt = def.Range.Z > 0 ? Maths.Clamp01((Position.Y - trayTop) / def.Range.Z) : 0;
        rotator?.LocalRotation = Rotations.Euler(tilt * def.Rotate, 0, 0);
        SceneObject.LocalPosition = def.Offset + new Vector3(Position, 0);
        if (type == BladeType.SAW) Stroke();
        staticHolder?.Position = SceneObject.Parent?.Parent?.Position ?? default;
    }

    private void Stroke()
    {
        time += Clock.Delta * speed * MathF.Pow(MathF.Abs(cutSpeedSmooth), 0.4f);
        var stroke = amplitude * MathF.Sin(time);
        if (translator is null) SceneObject.LocalPosition = SceneObject.LocalPosition with { Z = stroke };
        else translator.LocalPosition = new(0, 0, stroke);
    }

    private void SetAnimated(bool isAnimated) => animRenderer?.Materials.FirstOrDefault()?.Set("_Animate", isAnimated ? 1 : 0);

    private void ShowRust(float dullness)
    {
        if (modelRust?.OwnMaterials() is { Length: > 0 } materials)
            materials[Math.Clamp(rustMaterialId, 0, materials.Length - 1)].Set("_Rust", dullness);
    }
}

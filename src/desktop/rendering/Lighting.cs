namespace Vandrelle.Desktop;

/// <summary>The light that one camera sees its surfaces in. Colours are linear.</summary>
internal readonly struct Lighting
{
    private readonly View view;
    private readonly Vector3 toKey;
    private readonly Vector3 toFill;
    private readonly Vector3 keyColor;
    private readonly Vector3 skyTint;
    private readonly Matrix4x4 worldToShadow;
    private readonly float shadowStrength;

    /// <summary>Without a light in the scene, the key comes from over the camera's left shoulder and casts no shadow.</summary>
    public Lighting(in View view, Light? light, Material? sky, Matrix4x4 worldToShadow)
    {
        (this.view, this.worldToShadow) = (view, worldToShadow);
        toKey = -light?.SceneObject.Forward ?? (Vector3.UnitY - 0.6f * view.Right - 0.6f * view.Forward).Normalized();
        keyColor = Linear(light?.Color ?? Color.White) * (light?.Intensity ?? 1);
        shadowStrength = light?.ShadowStrength ?? 0;

        // The fill stands beside the camera, on the side that the key leaves dark.
        toFill = (0.45f * Vector3.UnitY - view.Forward - 1.5f * Vector3.Dot(toKey, view.Right) * view.Right).Normalized();

        // A trace of the sky's hue ties the objects to it; more would spoil the colours of food.
        var above = Linear(sky?.GetColor("_Color2") ?? Color.White) + new Vector3(0.05f);
        skyTint = Vector3.Lerp(Vector3.One, above * 3 / Vector3.Sum(above), 0.12f);
    }

    public void Apply(ShaderProgram program)
    {
        program.Set("viewProjection", view.ToClip);
        program.Set("eye", view.Eye);
        program.Set("toKey", toKey);
        program.Set("toFill", toFill);
        program.Set("keyColor", keyColor);
        program.Set("skyTint", skyTint);
        program.Set("worldToShadow", worldToShadow);
        program.Set("shadowStrength", shadowStrength);
    }

    private static Vector3 Linear(Color color) => (color * color).ToVector().AsVector3();
}

namespace Vandrelle.Engine;

/// <summary>The key light: parallel rays along its node's forward direction. The one enabled last lights the scene.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> shining = [];

    public static Light? Current => shining.Count > 0 ? shining[^1] : null;

    public Color Color { get; set; } = Color.Hex(0xFFF3E0);
    public float Intensity { get; set; } = 1;

    /// <summary>How much of the light a shadow takes away, 0..1.</summary>
    public float ShadowStrength { get; set; } = 0.9f;

    /// <summary>The middle of the part of the world that has shadows.</summary>
    public Vector3 ShadowCenter { get; set; }

    /// <summary>How far shadows reach from their centre. Their edges are blurred over a twentieth of this.</summary>
    public float ShadowRadius { get; set; } = 5;

    protected override void OnEnable() => shining.Add(this);

    protected override void OnDisable() => shining.Remove(this);
}

namespace Vandrelle.Engine;

/// <summary>The key light: parallel rays along its node's forward direction. The one enabled last lights the scene.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> shining = [];

    public static Light? Current => shining.Count > 0 ? shining[^1] : null;

    public Color Color { get; set; } = Color.Hex(0xFFF3E0);
    public float Intensity { get; set; } = 1;

    protected override void OnEnable() => shining.Add(this);

    protected override void OnDisable() => shining.Remove(this);
}

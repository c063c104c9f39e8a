namespace Vandrelle.Content.Shapes;

/// <summary>How a stuff takes the light. With a colour or a picture it makes a material.</summary>
public sealed record Finish(float Gloss, float Glow = 0, float Grain = 0, float GrainScale = 30, float Metal = 0)
{
    public static readonly Finish Matte = new(0.2f);
    public static readonly Finish Wood = new(0.35f);
    public static readonly Finish Crumb = new(0.15f, Glow: 0.15f, Grain: 0.6f, GrainScale: 45);
    public static readonly Finish Peel = new(0.6f, Grain: 0.35f, GrainScale: 55);
    public static readonly Finish Cream = new(0.45f, Glow: 0.25f);
    public static readonly Finish Flesh = new(0.8f, Glow: 0.45f, Grain: 0.2f, GrainScale: 40);
    public static readonly Finish Glaze = new(0.85f, Glow: 0.1f);
    public static readonly Finish Plastic = new(0.65f);
    public static readonly Finish Stone = new(0.3f, Grain: 0.8f, GrainScale: 22);
    public static readonly Finish Steel = new(0.9f, Metal: 1);

    /// <summary>White, for a shape whose vertices are painted.</summary>
    public Material Plain() => In(Color.White);

    public Material In(uint rgb) => In(Color.Hex(rgb));

    public Material In(Color color) => new Material()
        .Set("_Color", color).Set("_Gloss", Gloss).Set("_Glow", Glow).Set("_Grain", Grain).Set("_GrainScale", GrainScale).Set("_Metal", Metal);

    public Material Showing(Texture picture) => Plain().Set("_MainTex", picture);

    /// <summary>Painted by a function of the texture coordinates, 0..1.</summary>
    public Material Showing(Func<Vector2, Color> colorAt, int size = 256) => Showing(Texture.Paint(size, size, colorAt));
}

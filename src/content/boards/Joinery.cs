using Vandrelle.Content.Objects;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Boards;

/// <summary>The parts that boards are made of. Objects stand on y = 0, and the blade comes down at x = 0.</summary>
internal static class Joinery
{
    /// <summary>The side of the square that a surface's picture spans, once.</summary>
    public const float Span = 8;

    /// <summary>A slab with rounded corners and rims, whose top is at that height.</summary>
    public static Shape Plank(float fromX, float toX, float depth, float top, float thickness, float corner = 0.4f) =>
        Flat(Outline.Rectangle(depth, toX - fromX, corner), thickness).Moved((fromX + toX) / 2, top, 0).Draped();

    /// <summary>The upper level of a stepped board, which ends just behind the blade.</summary>
    public static Shape Stand() => Plank(-5.4f, 0.14f, 2.3f, 0, 0.55f, 0.25f);

    /// <summary>The lower level, on which the slices land.</summary>
    public static Shape Floor() => Plank(-5.7f, 2.5f, 3, -0.55f, 0.22f, 0.7f);

    /// <summary>An upper level with nothing under it.</summary>
    public static Model Ledge() => new(new Piece(Plank(-5.4f, 0.14f, 2.3f, 0, 0.34f, 0.25f), Maple()));

    public static Material Maple() => Timber(0xF2C78C, 0xC98A4E);

    /// <summary>An outline of (z, -x) points, lying flat with its top on y = 0.</summary>
    public static Shape Flat(Vector2[] outline, float thickness) =>
        Extrude(outline, thickness, MathF.Min(0.07f, thickness / 2.2f)).Upright().Moved(0, -thickness / 2, 0);

    /// <summary>A round part about the y axis, from (radius, y) points that run from its underside to its top.</summary>
    /// <param name="steps">How finely the profile bends between two of its points.</param>
    public static Shape Turnery((float Radius, float Y)[] profile, int steps = 8) => Lathe(
        Outline.Profile(steps * profile.Length, [.. profile.Select(point => (point.Y, point.Radius))]), sides: 64).Upright();

    /// <summary>Lays the picture over the top and lets it run on down the sides.</summary>
    public static Shape Draped(this Shape shape) =>
        shape.Mapped(point => new Vector2(point.X - 0.3f * point.Y, point.Z + point.Y) / Span + new Vector2(0.62f, 0.5f));

    /// <summary>A picture for a draped shape, painted by x and z.</summary>
    public static Material Surface(this Finish finish, Func<Vector2, Color> colorAt) =>
        finish.Showing(Texture.Paint(512, 512, uv => colorAt((uv - new Vector2(0.62f, 0.5f)) * Span), repeats: true));

    /// <summary>Staves glued side by side, each with a tone and a figure of its own.</summary>
    public static Material Timber(uint light, uint dark) => Finish.Wood.Surface(at =>
    {
        var stave = (int)MathF.Floor(at.Y / 0.5f + 0.5f);
        var wander = Noise.Layered(new Vector2(at.X * 0.33f + 9 * stave, at.Y * 1.5f), 2);
        var figure = MathF.Pow(0.5f + 0.5f * MathF.Sin(42 * at.Y + 17 * wander), 4);
        var fibres = Noise.Smooth(at * new Vector2(1.5f, 30));
        return Color.Lerp(Color.Hex(light), Color.Hex(dark), 0.42f * Noise.Hash(stave, 5) + 0.3f * figure + 0.1f * fibres + 0.08f);
    });

    /// <summary>The model, with a box round each of its first pieces for slices to land on.</summary>
    public static SceneObject Solid(Func<Model> recipe, int pieces) => ObjectKit.Prop(recipe)
        .With([.. ModelCache.Get(recipe).Pieces.Take(pieces).Select(piece => Box(piece.Shape.Bounds))]);

    public static BoxCollider Box(Bounds bounds) => new() { Center = bounds.Center, Size = bounds.Size };
}

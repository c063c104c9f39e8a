using Vandrelle.Content.Objects;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Blades;

/// <summary>
/// The parts that blades are made of. They are drawn from the side, as (z, y) points: the edge lies on y = 0 and spans
/// z = -1 to 1, the tip points to -z, toward the player, and the handle stays clear of the board behind.
/// </summary>
internal static class Forge
{
    public static readonly Color Silver = Color.Hex(0xE4EAF1);
    public static readonly Color Gold = Color.Hex(0xFFCB45);
    public static readonly Color Brass = Color.Hex(0xF0C070);
    public static readonly Color Iron = Color.Hex(0x59607A);

    /// <summary>Half the length that a blade's picture spans.</summary>
    private const float Reach = 1.6f;

    /// <summary>A blade between two lines that run from heel to tip, ground to an edge along the first.</summary>
    /// <param name="teeth">How far the edge is cut back at each z.</param>
    public static Shape Ground(
        (float, float)[] edge, (float, float)[] spine, float bevel = 0.09f, float thickness = 0.04f, Func<float, float>? teeth = null)
    {
        var steps = teeth is null ? 56 : 240;
        var stations = Outline.Profile(steps, edge).Zip(Outline.Profile(steps, spine)).ToArray();
        var blade = Loft([.. stations.Select(station => Section(station.First, station.Second))]);
        return blade with { Crease = 5, Uvs = [.. blade.Points.Select((point, i) => Place(point, stations[i / 6].First))] };

        Vector3[] Section(Vector2 low, Vector2 high)
        {
            var (width, up) = (Vector2.Distance(low, high), (high - low).Normalized());
            var (half, shoulder) = (thickness / 2 * MathF.Min(1, width / 0.2f), low + up * MathF.Min(bevel, width * 0.7f));
            var bite = low + up * MathF.Min(teeth?.Invoke(low.X) ?? 0, width * 0.6f);
            return [At(0, bite), At(0.75f * half, shoulder), At(half, high), At(-half, high), At(-0.75f * half, shoulder)];
        }

        static Vector2 Place(Vector3 point, Vector2 low) => new(0.5f + point.Z / Reach / 2, Vector2.Distance(new(point.Z, point.Y), low));
    }

    /// <summary>A picture for a <see cref="Ground"/> blade, painted by z and the height above the edge.</summary>
    public static Material Etched(this Finish finish, Func<Vector2, Color> colorAt) =>
        finish.Showing(Texture.Paint(512, 256, uv => colorAt(new((2 * uv.X - 1) * Reach, uv.Y))));

    /// <summary>Brushed metal with a bright bevel.</summary>
    public static Color Honed(Vector2 at, Color metal, float bevel = 0.09f) => metal
        .Shaded(0.93f + 0.025f * Noise.Smooth(at * new Vector2(2, 130)))
        .Under(Color.Lerp(metal, Color.White, 0.8f).Shaded(1.1f), at.Y - bevel, 0.004f);

    /// <summary>An outline given a thickness, with rounded rims.</summary>
    public static Shape Slab(Vector2[] outline, float thickness, float rim = 0.04f) => Extrude(outline, thickness, rim);

    public static Shape Bar(float fromZ, float fromY, float toZ, float toY, float thickness, float corner = 0.04f) =>
        Block(thickness, toY - fromY, toZ - fromZ, MathF.Min(corner, thickness / 2)).At((fromZ + toZ) / 2, (fromY + toY) / 2);

    /// <summary>A round part that lies along z at that height, from (z, radius) points.</summary>
    public static Shape Spindle(float y, params (float Z, float Radius)[] profile) =>
        Lathe(Outline.Rounded(0.025f, [(profile[0].Z, -1), .. profile, (profile[^1].Z, -1)])
            .Where(point => point.Y > 0).Prepend(new(profile[0].Z, 0)).Append(new(profile[^1].Z, 0)), sides: 24).AlongZ().At(0, y);

    /// <summary>A round bar bent through (z, y) points.</summary>
    public static Shape Tube(float radius, params (float Z, float Y)[] path) =>
        Sweep([.. Outline.Profile(8 * path.Length, path).Select(point => At(0, point))], _ => radius, sides: 14);

    /// <summary>Pins through a part, a little longer than that is thick.</summary>
    public static Shape Rivets(float length, float radius, params (float Z, float Y)[] places) =>
        Shape.Join(places.Select(place => Rod(length, radius, MathF.Min(radius / 2, 0.02f), sides: 20).At(place.Z, place.Y)));

    /// <summary>The handle of a kitchen knife, with a belly and a beak, starting at that point on its middle line.</summary>
    public static Piece[] Handle(float z, float y, Material scales, Color fittings)
    {
        var outline = Outline.Loop(72,
            (0.04f, 0.1f), (0.3f, 0.125f), (0.7f, 0.14f), (0.98f, 0.11f), (1.07f, -0.02f), (1.04f, -0.17f), (0.93f, -0.19f),
            (0.82f, -0.125f), (0.5f, -0.14f), (0.22f, -0.1f), (0.04f, -0.11f), (0.01f, 0));
        var bolster = Slab(Outline.Rounded(0.05f, (-0.06f, 0.125f), (0.12f, 0.125f), (0.12f, -0.125f), (-0.06f, -0.19f)), 0.17f, 0.035f);
        var pins = Rivets(0.2f, 0.036f, (0.3f, 0.005f), (0.58f, 0), (0.86f, 0));
        return
        [
            new(Slab(outline, 0.18f, 0.06f).Mapped(point => new(point.Z, point.Y + point.X + 0.5f)).At(z, y), scales),
            new((bolster + pins).At(z, y), Metal(fittings)),
        ];
    }

    /// <summary>Grain that runs along u.</summary>
    public static Material Wood(uint light, uint dark) => new Finish(0.55f).Showing(uv => Color.Lerp(Color.Hex(light), Color.Hex(dark),
        0.5f + 0.5f * MathF.Sin(70 * uv.Y + 7 * Noise.Layered(uv * new Vector2(2.5f, 7)))), size: 128);

    /// <summary>Fittings keep half their own colour, or the room's reflection would make small parts look dirty.</summary>
    public static Material Metal(Color color) => (Finish.Steel with { Metal = 0.6f }).In(color);

    public static Shape At(this Shape shape, float z, float y) => shape.Moved(0, y, z);

    /// <summary>Lays a shape made along x along z.</summary>
    public static Shape AlongZ(this Shape shape) => shape.Warped(point => new(-point.Z, point.Y, point.X));

    private static Vector3 At(float x, Vector2 side) => new(x, side.Y, side.X);
}

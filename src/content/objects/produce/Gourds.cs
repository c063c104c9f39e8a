/*
 * Builds the models of a watermelon, a cucumber and a pumpkin. Each method shapes a body, colours
 * its skin by uv or by vertex and its cut face by at, whose length nears 1 at the skin, then adds
 * a stalk and joins the pieces in a Model. Since uv.Y runs once round the fruit, waves in it need
 * a whole number of cycles to meet at the seam. Grounded comes last, when the pieces have their
 * final size and place. The methods share no state.
 */
using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Objects.Greenery;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>The big growers of the vegetable patch.</summary>
internal static class Gourds
{
    public static Model Watermelon()
    {
        var stripes = Finish.Plastic.Showing(uv =>
        {
            // Eleven waves round the fruit, their edges frayed by noise. The ramp changes from
            // dark to light between -0.1 and 0.1, so the stripes keep crisp borders.
            var stripe = MathF.Sin(uv.Y * 11 * MathF.Tau) + 0.95f * Noise.Layered(uv.Rolled(26, 5));
            return Ramp(stripe, (-1.2f, 0x14602A), (-0.1f, 0x1E7A30), (0.1f, 0x6CC248), (1.2f, 0xA4DE6A))
                .Shaded(1 + 0.08f * Noise.Smooth(uv.Rolled(70, 16)));
        }, 512);
        var inside = (Finish.Flesh with { Grain = 0.35f }).Around(at =>
            Ramp(at.Length() + 0.012f * Noise.Layered(at * 9),
                    (0, 0xF5263E), (0.6f, 0xFF4452), (0.79f, 0xFF6468), (0.85f, 0xFFF2D2), (0.91f, 0xCDEE92), (0.955f, 0x5CB63C), (0.975f, 0x1A6E2C))
                .Tinted(0xFFA8A0, 0.22f * Maths.Clamp01(Noise.Layered(at * 26) + 0.2f))
                .SeedRing(0x2A1610, at, 7, 0.33f, new(0.055f, 0.031f), 0.04f)
                .SeedRing(0x2A1610, at, 13, 0.57f, new(0.055f, 0.031f), 0.06f));
        var stalk = Stalk(0.06f, 0.03f, (0, 0), (0.02f, 0.12f), (0.14f, 0.2f), (0.24f, 0.12f)).Turned(0, 90, 0);
        // The ball's half-length is 0.82 * 1.45 = 1.189, hence the stalk's foot at x = -1.19.
        return new Model(
            new Piece(Ball(0.82f, 64).Scaled(1.45f, 1, 1), stripes, inside),
            new Piece(stalk.Upright().Moved(-1.19f, 0, 0), Finish.Wood.In(0x7A9430))).Grounded();
    }

    public static Model Cucumber()
    {
        var body = Rod(3.1f, 0.5f, 0.49f, 54, steps: 40).Embossed(uv => 0.018f * MathF.Cos(uv.Y * 9 * MathF.Tau)).Bumpy(0.014f, 7)
            .Warped(point => point with { Z = point.Z + 0.07f * point.X * point.X });
        var skin = Finish.Peel.Showing(uv =>
        {
            var wart = Noise.Cells(uv * new Vector2(20, 16), 0.7f);
            // The cosine is that of the body's nine ridges with its sign turned, so the grooves
            // come out pale and the ridges dark.
            var streak = -MathF.Cos(uv.Y * 9 * MathF.Tau) * 0.5f + 0.6f * Noise.Layered(uv.Rolled(25, 9)) + 1.4f * Band(uv.X, 1, 0.35f);
            return Ramp(streak, (-0.6f, 0x1A6E28), (0.4f, 0x389A32), (1.6f, 0xB0DC62)).Tinted(0xBCE680, 0.8f * Band(wart.Distance, 0, 0.17f));
        }, 512);
        var inside = Finish.Flesh.Around(at =>
        {
            var lobe = at.Fan(3).Point - new Vector2(0.12f, 0);
            // Negative inside a chamber: a disc of radius 0.62, less what lies outside a 120
            // degree wedge (0.866 and 0.5 are the cosine and sine of 30). Fan(3) repeats it three
            // times.
            var jelly = Clay.Carve(0.1f, at.Length() - 0.62f, lobe.X * 0.866f - MathF.Abs(lobe.Y) * 0.5f + 0.04f);
            // Each chamber's seeds stand in two rows along the wall it grows from, in a clear jelly.
            var gel = Ramp(at.Length(), (0, 0x9CCB5C), (0.45f, 0xA8D66A), (0.6f, 0xC4E48A)).Tinted(0xE2F5B0, 0.25f * Maths.Clamp01(at.Rays(30)));
            var seeds = gel.SeedRing(0xFFFBE2, new(lobe.Y, lobe.X), 11, 0.3f, new(0.12f, 0.045f), 0.025f);
            var wall = Band(MathF.Abs(at.Fan(3, 0.5f).Point.Y), 0, 0.025f) * Maths.SmoothStep(0.62f, 0.5f, at.Length());
            // The jelly is laid twice with a green between them. The green reaches 0.005 past the
            // edge and the second jelly stops 0.005 short of it, which leaves a thin outline.
            return Ramp(at.Length() + 0.02f * at.Rays(12), (0, 0xE2F4B4), (0.66f, 0xE8F7C2), (0.84f, 0xC6EA80), (0.91f, 0x7CC440), (0.94f, 0x2E8A2C), (0.97f, 0x14561E))
                .Under(seeds.Tinted(0xF2FAD6, 0.8f * wall), jelly, 0.02f)
                .Under(Color.Hex(0x8ABF4E), jelly - 0.005f, 0.004f).Under(seeds.Tinted(0xF2FAD6, 0.8f * wall), jelly + 0.005f, 0.004f);
        });
        // Half the rod's length is 1.55, where the body's warp has moved it by 0.07 * 1.55 * 1.55
        // = 0.17 in z. Change the length or the bend and this must follow.
        var stalk = Stalk(0.08f, 0.05f, (0, 0), (0.02f, 0.1f), (0.08f, 0.2f)).Upright().Moved(-1.55f, 0, 0.17f);
        return new Model(new Piece(body, skin, inside), new Piece(stalk, Finish.Wood.In(0x86A83A))).Grounded();
    }

    public static Model Pumpkin()
    {
        var profile = Outline.Profile(32,
            (-0.56f, 0), (-0.66f, 0.4f), (-0.46f, 0.84f), (0, 1), (0.46f, 0.84f), (0.66f, 0.42f), (0.54f, 0));
        // Rib - 1 is at most 0, so the ribs keep to the profile and the grooves sink up to 0.13
        // below it.
        var shell = Lathe(profile, 100).Embossed(uv => 0.13f * (Rib(uv.Y) - 1)).Upright();
        shell = shell with { Colors = Array.ConvertAll(shell.Uvs, uv => (Color32)Ramp(Rib(uv.Y), (0, 0xD0500A), (0.6f, 0xFA7C10), (1, 0xFF9420))) };
        // A thick wall round a hollow of stringy pulp, with the seeds fallen to its floor.
        var hollow = Ball(1, 36).Scaled(0.58f, 0.36f, 0.58f).Bumpy(0.035f, 7)
            .Painted(point => Ramp(Noise.Layered(point * new Vector3(16, 1.5f, 16), 2) + 0.3f * Noise.Smooth(point * 40),
                (-0.8f, 0xE0700E), (0, 0xFFA42C), (0.5f, 0xFFC658), (0.9f, 0xFFE08C)));
        var seeds = Scatter(60, new(0.28f, 0.06f, 0.28f), 0.13f, own =>
            Ball(0.08f, 8).Scaled(1, 0.25f, 0.6f).Turned(own * 50 - 25, own * 900, 0).Moved(0, -0.17f, 0));
        var inside = (Finish.Flesh with { Glow = 0.3f }).Around(at =>
            Ramp(at.Length() + 0.03f * at.Rays(24) + 0.015f * Noise.Smooth(at * 30),
                    (0.25f, 0xFFD070), (0.5f, 0xFFB23A), (0.8f, 0xFF9A20), (0.93f, 0xFF8A14), (0.985f, 0xD85A0A))
                .Tinted(0xFFE0A0, 0.12f * Maths.Clamp01(at.Rays(60))), 256);
        var stalk = Stalk(0.2f, 0.085f, (0, 0), (0, 0.2f), (0.07f, 0.38f), (0.2f, 0.46f)).Bumpy(0.02f, 14).Turned(0, 200, 0);
        // The scaling is applied to the whole model, so shell, hollow, seeds and stalk stay fitted
        // to each other.
        return new Model(
            new Piece(shell.Hollowed(hollow), Finish.Plastic.Plain(), inside),
            new Piece(seeds, Finish.Cream.In(0xFFF3CC)),
            new Piece(stalk.Moved(0, 0.6f, 0), Finish.Wood.In(0x5E8A2C)))
            .Changed(shape => shape.Scaled(0.95f, 1, 0.85f)).Grounded();

        // Ten humps round the fruit: 0 at 0, 1 at 0.05, 0 again at 0.1. The power below 1 broadens
        // the humps and narrows the grooves.
        static float Rib(float around) => MathF.Pow(MathF.Abs(MathF.Sin(around * 10 * MathF.PI)), 0.7f);
    }
}

/*
 * Builds a tray from a sliceable strip of turf, scenery that stands still and a timeline. Build
 * makes the scenery first, because its calls hand out the cameras, sounds and jumping cue that the
 * intro and win tracks need. The strip runs from x = 0 down to -Length, so whatever stands on it
 * or hides in it has a negative x. Strata colours the soil outside and, through Burrow, its cut
 * face.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Objects.Staging;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>A strip of turf with carrots in its soil and a sheep on top. The tree keeps the resting blade above the sheep.</summary>
internal static class Meadow
{
    private const float Length = 2.9f, Soil = 0.8f, Top = 0.93f, Depth = 1.15f;

    /// <summary>The height of the step that the slices fall to, where the rest of the flock waits.</summary>
    private const float LowerBoard = -0.55f;

    private static readonly Color Grass = Color.Hex(0x6CCB45), Earth = Color.Hex(0x7A4B2E);

    public static SceneObject Build()
    {
        var flock = new RigidBody[3];
        // Select is lazy: Loose fills flock[i] only when lambs is enumerated, and a second pass
        // would make new sheep and overwrite the bodies. Jumping holds the same array, so it sees
        // what is filled in.
        var lambs = flock.Select((_, i) => Prop(Critters.Sheep).Placed(0.5f + 0.55f * i, 0, 1.1f, 150 + 10 * i).Loose(out flock[i]));
        var director = new TimelinePlayer();
        var scenery = Scenery([
            new SceneObject("flock").Placed(0, LowerBoard, 0).Holding(lambs),
            Viewpoint(new(-2.1f, 1.7f, -2.1f), new(-0.8f, 1.1f, -0.1f), out var onSheep),
            Viewpoint(new(2.9f, 2.8f, -2.1f), new(1, 0, 1.1f), out var onFlock),
            Sound("sheep").As(out var greeting),
            Sound("sheep").As(out var cheer),
            Hidden(new Jumping { characters = flock, height = 0.4f, speed = 2.4f }).As(out var joy)]);
        var turf = Sliceable(Turf, Cutting.Still)
            .Holding(Enumerable.Range(0, 8).Select(PlantDaisy).Append(Walker()));
        return new SceneObject().Holding(turf, scenery).With(director, new TrayNew
        {
            director = director,
            intro = new(Opening(onSheep), Cue(0.3f, greeting)),
            win = new(Closing(onFlock, 2.2f), Cue(0.2f, joy, cheer)),
        });
    }

    private static SceneObject Walker()
    {
        // The clip reads walk.moving while it plays, so walk has to exist first. Two swings a
        // second over half a second make one full wave, and the loop joins without a jump. Tilting
        // the inner sheep leaves the outer node's heading alone.
        var (sheep, walk) = (Prop(Critters.Sheep), new ObjectSubSheep { speed = 0.3f });
        var waddle = new Clip("Waddle", 0.5f) { Wrap = ClipWrap.Loop }
            .Animate(second => sheep.LocalAngles = new(0, 0, walk.moving ? 7 * MathF.Sin(second * 2 * MathF.Tau) : 0));
        return new SceneObject("sheep").Placed(-0.7f, Top, -0.16f, heading: -90).Holding(sheep).With(
            new RigidBody { Drag = 1.5f },
            new BoxCollider { Center = new(0, 0.24f, 0), Size = new(0.36f, 0.48f, 0.5f) },
            new ClipPlayer { Clips = [waddle], PlayOnEnable = true },
            walk);
    }

    private static SceneObject PlantDaisy(int i) => Prop(Daisy, "daisy")
        .Placed(-0.2f - 0.3f * i, Top, (i % 2 == 0 ? -1 : 1) * (0.34f + 0.12f * Noise.Hash(i)), 60 * i)
        .Dyed(i % 3 == 1 ? Color.Hex(0xFFB3D1) : Color.White).With(new ObjectPin { modifyRotation = true });

    /// <summary>
    /// Raised compares heights with Soil, so it must come after Moved. The soil's u runs on round
    /// its sides and ends: x = 0, z = -Depth / 2 gives 0, and x = -Length, z = Depth / 2 gives 1.
    /// </summary>
    private static Model Turf()
    {
        // Dug earth is lumpy at its sides, and the grass swells over it; where the two meet, both stay flat.
        var soil = Extrude(Outline.Rectangle(Depth, Soil, 0.06f), Length, 0.05f, steps: 36).Moved(-Length / 2, Soil / 2, 0)
            .Raised(point => 0.03f * Noise.Layered(point * 5) * Maths.SmoothStep(Soil, Soil - 0.12f, point.Y) * Maths.SmoothStep(0, 0.06f, point.Y))
            .Mapped(point => new((point.Z - point.X + Depth / 2) / (Length + Depth), point.Y / Soil));
        var lawn = Extrude(Outline.Rectangle(Depth + 0.06f, Top - Soil, 0.06f), Length, 0.05f, steps: 36).Moved(-Length / 2, (Top + Soil) / 2, 0)
            .Raised(point => 0.025f * MathF.Max(Noise.Layered(point * 7), 0) * Maths.SmoothStep(Soil, Soil + 0.05f, point.Y))
            .Mapped(point => new(-point.X / Length, point.Z / Length + 0.5f));
        var trunk = Rod(0.36f, 0.065f, 0.01f, 12).Upright().Moved(0.2f - Length, Top + 0.18f, 0.33f);
        // Before its bumps the crown reaches Top + 0.55 + 0.27 = 1.75; the sheep's collider ends
        // at 1.41.
        var crown = Ball(0.27f, 28).Bumpy(0.06f, 7).Scaled(0.8f, 1, 1).Moved(0.2f - Length, Top + 0.55f, 0.33f);
        return new Model(
                new Piece(soil, Finish.Stone.Showing(uv => Strata(uv * new Vector2(5, 1)), 512), Finish.Crumb.Showing(Burrow, 512)),
                new Piece(lawn, Finish.Crumb.Showing(uv => Grass.Shaded(1 + 0.13f * Noise.Layered(uv * 24))), Finish.Crumb.In(0x58B53C)),
                new Piece(trunk, Finish.Wood.In(0x9A6238)),
                new Piece(crown, Finish.Crumb.In(0x3FA845)))
            .Hiding(Finish.Crumb.In(Earth), [.. Enumerable.Range(0, 5).Select(Carrot)]);
    }

    /// <summary>
    /// Stands from y = 0.23 to 0.76, below the soil's top at 0.8, so the carrots stay buried until
    /// a cut.
    /// </summary>
    private static Piece Carrot(int i) => new(
        Lathe(Outline.Profile(14, (0, 0), (0.08f, 0.035f), (0.3f, 0.1f), (0.46f, 0.125f), (0.52f, 0.09f), (0.53f, 0)), 16).Upright()
            .Scaled(1.5f, 1, 1).Moved(-0.35f - 0.48f * i, 0.23f, i % 2 == 0 ? -0.26f : 0.05f),
        Finish.Peel.In(0xFF8A24),
        Finish.Flesh.Around(at => Color.Hex(0xFF8A24).Under(Color.Hex(0xFFBE5C), (at * new Vector2(2.4f, 1.2f)).Length() - 0.9f, 0.3f), 64));

    private static Color Strata(Vector2 at)
    {
        // Under lays its colour where the distance is negative. At height 0.4 the middle layer
        // shows (0.4 - 0.58 < 0) but the lowest does not (0.4 - 0.26 > 0). Cells with an Id of
        // 0.35 or more get distance 1, hence no pebble.
        var height = at.Y + 0.05f * Noise.Layered(at * 4);
        var pebble = Noise.Cells(at * 8);
        return Earth.Under(Color.Hex(0xA8693A), height - 0.58f).Under(Color.Hex(0xDDA45E), height - 0.26f)
            .Under(Color.Hex(0xE6DBD0).Shaded(0.6f + pebble.Id), pebble.Id < 0.35f ? pebble.Distance - 0.12f - 0.4f * pebble.Id : 1, 0.03f);
    }

    private static Color Burrow(Vector2 uv)
    {
        // Undoes the stretch of a face wider than it is high, so that round things stay round. The
        // worm is all that lies within 0.04 of a wavy line from x = 0.9 to 1.3; roots begin above
        // 0.76 and widen upwards.
        var at = uv * new Vector2(Depth / Soil, 1);
        var worm = new Vector2(MathF.Max(MathF.Abs(at.X - 1.1f) - 0.2f, 0), at.Y - 0.4f - 0.06f * MathF.Sin(at.X * 24)).Length() - 0.04f;
        var roots = MathF.Abs(MathF.Sin(at.X * 22 + 2 * Noise.Smooth(at * 9))) - (at.Y - 0.76f);
        return Strata(at).Under(Color.Hex(0xF3E2B8), roots, 0.04f)
            .Under(Color.Hex(0xFF9DB0).Shaded(0.95f + 0.05f * MathF.Sin(at.X * 150)), worm, 0.004f)
            .Under(Color.Hex(0x2B2033), Vector2.Distance(at, new(0.905f, 0.425f)) - 0.011f, 0.003f);
    }

    /// <summary>
    /// The petals must stay the first piece, because Dyed colours only the first material. They are
    /// moved outwards before they are turned, which spreads them in a ring.
    /// </summary>
    private static Model Daisy() => new(
        new Piece(
            Shape.Join(Enumerable.Range(0, 7).Select(i => Ball(1, 8).Scaled(0.04f, 0.01f, 0.02f).Moved(0.05f, 0.11f, 0).Turned(0, i * 360f / 7, 0))),
            Finish.Cream.Plain()),
        new Piece(Ball(0.026f, 10).Moved(0, 0.115f, 0), Finish.Cream.In(0xFFC61F)),
        new Piece(Rod(0.11f, 0.009f, 0.002f, 6).Upright().Moved(0, 0.055f, 0), Finish.Matte.In(0x3FA845)));
}

/*
 * Builds a tray with a rocket to slice, an alarm clock, three ducks and the scenes that open and
 * end the level. Build makes the actors, collects them through out variables and hands them to
 * TrayNew as three timelines: intro, win and lose. The win shows jumping ducks and streamers, the
 * loss hides the rocket and sets off the blast in its place. ToBand is the one measure of the
 * forbidden bands, shared by the cutting pattern and the painted wrapper, so that what is seen and
 * what is forbidden agree.
 */
using Vandrelle.Content.Screens;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Objects.Staging;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>A rocket on a timer, watched by ducks. Its striped bands must not be cut, or it goes off.</summary>
internal static class Firework
{
    private const float Tube = 2.4f, Nose = 0.7f, Length = Tube + Nose, Radius = 0.55f, BandWidth = 0.2f;

    /// <summary>The middle of each forbidden band, from the rocket's start.</summary>
    private static readonly float[] Bands = [0.6f, 1.25f, 1.9f];

    private static readonly Color Red = Color.Hex(0xF0453A), Soot = Color.Hex(0x33284A);

    /// <summary>
    /// White marks the forbidden stretches, 0.01 narrower on each side than the painted bands, so a
    /// cut that just grazes an edge is forgiven. The picture runs from the nose to the start, hence
    /// 1 - uv.X: the band at 0.6 is centred on uv.X = 0.81. Static fields are set in the order they
    /// are written, so Bands has to stay above this one.
    /// </summary>
    private static readonly Texture Pattern =
        Texture.Paint(512, 2, uv => ToBand((1 - uv.X) * Length) < -0.01f ? Color.White : Color.Clear);

    public static SceneObject Build()
    {
        // Starts with empty slots, which the spread below fills through Loose as it makes each
        // duck.
        var ducks = new RigidBody[3];
        var rocket = Sliceable(Rocket, Cutting.Still with { Pattern = Pattern })
            .Holding(Fuse(out var sparks).As(out var fuse), Scenery(AlarmClock().Loose(out var clock)));
        var director = new TimelinePlayer();
        // The ducks must stay ahead of the fright: it copies the array, and would copy nulls if
        // they were not made yet. Jumping shares the array itself.
        var scenery = Scenery([
            .. ducks.Select((_, i) => Prop(Critters.Duck).Placed(0.3f + 0.5f * i, 0, 1.05f - 0.08f * i, 110 + 12 * i, 0.8f).Loose(out ducks[i])),
            Viewpoint(new(2.3f, 1, -2.7f), new(0.7f, 0.35f, -1.05f), out var onClock),
            Viewpoint(new(2.4f, 2.7f, -2.6f), new(0.8f, 0.4f, 1), out var onDucks),
            Viewpoint(new(4.6f, 4.4f, -7), new(0, 1.2f, 0), out var fromAfar),
            Sound("clock-tick").As(out var tick),
            Hidden(new Jumping { characters = ducks, height = 0.4f, speed = 2.6f }).As(out var joy),
            Popper(CameraFrustumPosition.Anchor.BOTTOM_LEFT).As(out var leftPopper),
            Popper(CameraFrustumPosition.Anchor.BOTTOM_RIGHT).As(out var rightPopper),
            Hidden(new Dying { characters = [.. ducks, clock] }).As(out var fright),
            Blast(sparks).As(out var blast)]);
        var body = rocket.Get<ObjectSlice>()!.ObjectHolder;
        // The cord is held beside the sliced body, so both have to be hidden. This runs at the
        // start of a clip placed at 0.45, the moment when the blast is cued; move the two
        // together.
        var vanishing = new Clip("Vanish", 0.1f).Event(0, "Hide", action: () => body.Active = fuse.Active = false);
        return new SceneObject().Holding(rocket, scenery).With(director, new TrayNew
        {
            director = director,
            intro = new(Opening(onClock), Cue(0.2f, tick)),
            win = new(Closing(onDucks, 2.2f), Cue(0.2f, joy), Cue(0.7f, leftPopper, rightPopper)),
            lose = new(Closing(fromAfar, 2.4f), Cue(0.45f, fright, blast), new ClipTrack(vanishing, 0.45f)),
        });
    }

    /// <summary>Negative within a band.</summary>
    private static float ToBand(float along) => Bands.Min(band => MathF.Abs(along - band)) - BandWidth / 2;

    private static Model Rocket()
    {
        var tube = Rod(Tube, Radius, 0.03f, sides: 48, steps: 12).Moved(-Tube / 2, Radius, 0);
        // Makes uv.X the share of the tube's length from its start, 0 at x = 0 and 1 where the
        // nose joins, so that Wrapper can turn it into the distance that ToBand expects.
        var wrapped = tube with { Uvs = [.. tube.Uvs.Select((uv, i) => uv with { X = -tube.Points[i].X / Tube })] };
        return new(
            new Piece(wrapped, Finish.Plastic.Showing(Wrapper, 512), Finish.Crumb.Around(Starburst)),
            Cone().Changed(shape => shape.Moved(-Tube, Radius, 0)).Pieces[0]);
    }

    /// <summary>
    /// The base lies at x = 0 and the tip at -Nose, where the radius reaches zero. Rocket moves it
    /// to the tube's end, and Blast throws a second one into the air.
    /// </summary>
    private static Model Cone() => new(new Piece(
        Lathe([new(0, 0), new(0, Radius), .. Steps(12, t => new Vector2(-0.02f - (Nose - 0.02f) * t, Radius * (1 - MathF.Pow(t, 1.5f))))]),
        Finish.Plastic.In(0x3FB4FF)));

    private static Color Wrapper(Vector2 uv)
    {
        var at = new Vector2(uv.X * Tube, uv.Y * MathF.Tau * Radius);
        // Cells are 0.325 long, half the distance between bands, and the 0.65 shift puts a cell's
        // middle at each band (0.6 gives about 2.5) and another midway between two bands. The 11
        // cells and 14 stripes around are whole numbers, so that the picture meets itself at the
        // seam.
        var star = Noise.Cells(new(at.X / 0.65f * 2 + 0.65f, uv.Y * 11), 0);
        var points = 0.17f + 0.06f * MathF.Cos(5 * MathF.Atan2(star.Offset.X, star.Offset.Y));
        var stripes = Color.Hex(0xFFD91F).Under(Soot, MathF.Sin((uv.Y * 14 + at.X * 4) * MathF.Tau), 0.1f);
        return Red.Under(Color.White, at.X < 0.05f ? 1 : star.Distance - points, 0.02f).Under(stripes, ToBand(at.X), 0.003f);
    }

    /// <summary>The stars that it would have painted on the sky, packed in powder.</summary>
    private static Color Starburst(Vector2 at)
    {
        var (radius, ring) = (at.Length(), MathF.Round(at.Length() / 0.18f));
        // Each ring holds six pellets more than the one inside it. A radius of 0.4 rounds to ring
        // 2, with 12 pellets at 0.36 from the middle. The minimum of 1 keeps the centre, ring 0,
        // from dividing by zero.
        var count = MathF.Max(ring * 6, 1);
        var (sin, cos) = MathF.SinCos(MathF.Round(MathF.Atan2(at.Y, at.X) / MathF.Tau * count) / count * MathF.Tau);
        var pellet = Vector2.Distance(at, new Vector2(cos, sin) * ring * 0.18f) - 0.072f;
        return Soot.Under(Candy[(2 + (int)ring * 5) % Candy.Length], pellet).Under(Color.White, pellet + 0.05f, 0.015f)
            .Under(Color.Hex(0xEBCB9A), 0.83f - radius).Under(Red, 0.95f - radius);
    }

    /// <summary>
    /// The sparks sit at the last point of Cord, so the two move together. The emitter is handed
    /// out because the bomb in Blast needs it.
    /// </summary>
    private static SceneObject Fuse(out ParticleEmitter sparks) => Prop(Cord, "fuse").Placed(0.06f - Tube, 2 * Radius, 0).Holding(
        new SceneObject("sparks").Placed(-0.12f, 0.36f, 0).With(sparks = new()
        {
            Sprite = ParticleSprites.Sparkle,
            StartColor = (Color.Hex(0xFFF27A), Color.Hex(0xFF9F2E)),
            Loops = true,
            Rate = 40,
            Cone = 110,
            StartSpeed = (0.4f, 1.1f),
            StartSize = (0.07f, 0.14f),
            StartLifetime = (0.2f, 0.4f),
        }));

    private static Model Cord() =>
        new(new Piece(Sweep(Through(16, Vector3.Zero, new(0.02f, 0.14f, 0), new(-0.09f, 0.24f, 0), new(-0.12f, 0.36f, 0)), _ => 0.025f, 10), Finish.Crumb.In(0xEBCB9A)));

    private static SceneObject AlarmClock()
    {
        // The digits stand at z = -0.125, just in front of the glass, whose face is at -0.12; any
        // deeper and they would sink into it.
        var digits = new Label3D { Style = new() { Font = Lettering.Heavy, Size = 0.15f, Wraps = false }, Color = Color.Hex(0xFF6B5E) };
        return Prop(Casing, "clock").Placed(0.75f, 0, -1.1f, heading: -35)
            .Holding(new SceneObject("digits").Placed(0, 0.19f, -0.125f).With(digits))
            .With(new ObjectTimer { text = digits, startTime = 45 });
    }

    private static Model Casing()
    {
        var bell = Ball(1, 16).Scaled(0.1f, 0.07f, 0.09f).Moved(0.17f, 0.38f, 0);
        return new(
            new Piece(Block(0.58f, 0.36f, 0.22f, 0.08f).Moved(0, 0.18f, 0), Finish.Plastic.In(0x3FC9B0)),
            new Piece(Block(0.46f, 0.21f, 0.04f, 0.019f).Moved(0, 0.19f, -0.1f), Finish.Glaze.In(Soot)),
            new Piece(bell + bell.Scaled(-1, 1, 1), Finish.Steel.In(0xFFD27A)));
    }

    private static SceneObject Popper(CameraFrustumPosition.Anchor corner) =>
        Hidden(new CameraFrustumPosition { camera = Camera.Main, anchor = corner, distance = 3 }, Streamers(70, speed: 7, cone: 25, size: 0.06f, delay: 0.05f));

    private static SceneObject Blast(ParticleEmitter fuse)
    {
        var nose = Prop(Cone).Placed(-0.9f, 0.3f, 0).Loose(out var body).With(new AddImpulse { Impulse = new(-1, 9, 1) });
        // A kinematic body would ignore the impulse that throws the nose upward.
        body.IsKinematic = false;
        var sparks = new ParticleEmitter
        {
            Sprite = ParticleSprites.Sparkle,
            Palette = Candy,
            Burst = 220,
            Cone = 180,
            StartSpeed = (3, 9),
            StartSize = (0.2f, 0.45f),
            StartLifetime = (0.9f, 1.7f),
            Drag = 3,
            Gravity = 0.12f,
        };
        var bang = Sound("jackpot");
        // Only the holder is cued, so the sound has to be active already to start with it.
        bang.Active = true;
        return Hidden(new Bomb { particles = fuse, power = 330, radius = 6 }, sparks).Placed(-0.2f, Radius, 0).Holding(nose, bang);
    }
}

using Vandrelle.Content.Blades;
using static Vandrelle.Content.Screens.PrizeScreens;
using static Vandrelle.Content.Screens.ScreenKit;

namespace Vandrelle.Content.Screens;

/// <summary>The bench on which a blade is sharpened, its tools, and every blade as it lies there.</summary>
internal static class SharpeningScreen
{
    /// <summary>The pictures have fewer pixels than the canvas has units, since each is counted in every frame of rubbing.</summary>
    private const float Zoom = 1.4f;

    private static readonly Vector2 PictureSize = new(720, 960);

    /// <summary>Flat toward the camera, with its tip up and to the right.</summary>
    private static readonly Quaternion Pose = Rotations.Euler(0, 0, 58) * Rotations.Euler(0, -90, 0);

    private static readonly Texture Stamp = Texture.Paint(320, 320, uv =>
        Color.White.WithAlpha(Maths.SmoothStep(0.5f, 0.36f, Vector2.Distance(uv, new(0.5f)))));

    public static IEnumerable<PoolDefinition> Pools =>
    [
        // Built while the game loads: a dull blade brings the bench up in the middle of play.
        PoolDefinition.Of<DialogSharpening>(Screen, initial: 1),
        new(Sander.DefaultPoolKey, () => Tool("whetstone")),
        new("Sander02", () => Tool("sanding-block")),
        .. BladeCatalog.Entries.Select(blade => new PoolDefinition(BladeSharpen.PoolKeyOf(blade.Key), () => Model(blade))),
    ];

    private static UiRect Screen()
    {
        var picture = new RawImage { Material = new Material(Shader.Unlit) };
        var camera = new Camera { Enabled = false, FieldOfView = 24, Sees = Layer.Showcase, Background = Color.Clear };
        var bench = Box(PictureSize.X, PictureSize.Y, Fill().With(picture, new AspectFitter()), Box(0, 0).As(out var tools));
        bench.LocalScale = new(Zoom);

        var screen = Backdrop(
            Mat().At(0, -20),
            bench.At(0, -20),
            Box(0, 0).At(290, -470).As(out var rest),
            Ribbon(Tone.Prize, 800).At(0, 680).Out(out Label title),
            Hint(out var hint, out var hintText),
            Cheer().Out(out ParticleEmitter confetti),
            Button(CloseFace(), out var exit).AsExit());
        var holder = screen.AddChild(new SceneObject("blade"));
        screen.AddChild(new SceneObject("camera").With(camera));
        return screen.With(new DialogSharpening
        {
            title = title,
            ButtonExit = exit,
            confetti = confetti,
            bladeHolder = holder,
            sanderHolder = tools,
            sanderStartPosition = rest,
            cameraUI = camera,
            RTImage = picture,
            painter = screen.Add(new ImagePainter { stampStep = 0.02f, stampTexture = Stamp }),
            tutorialCanvas = hint,
            tutorialText = hintText,
        });
    }

    /// <summary>Dark, so that both the steel and the sparks stand out.</summary>
    private static UiRect Mat() => Box(980, 1360,
        Slab(Tone.Quiet, radius: 72, lip: 16),
        Panel(Color.Hex(0x3E4A7A), 52).Stretch(new(22, 22, 22, 38)),
        Plate(Plates.Glow, Color.Hex(0x8FA6E8, 0.75f)).Sized(930, 1280));

    private static UiRect Hint(out FadeGroup group, out Label text)
    {
        var hand = Icon("hand", 190);
        var rubbing = new Clip("Rubbing", 1.1f) { Wrap = ClipWrap.Loop }
            .Animate(Curve.Smooth((0, 0), (0.55f, 1), (1.1f, 0)), along => hand.At(70 + 150 * along, -60 + 240 * along));
        return Fill(hand, Headline(62).Sized(940, 170).At(0, -810).Out(out text))
            .Having(out group).With(new ClipPlayer { Clips = [rubbing], PlayOnEnable = true });
    }

    private static UiRect Cheer()
    {
        var stars = Starburst(480, count: 50).Holding(Twinkles(800)).Inactive();
        stars.Get<ParticleEmitter>()!.PlayOnEnable = true;
        return stars;
    }

    private static UiRect Tool(string picture)
    {
        var sparks = new ParticleEmitter
        {
            PlayOnEnable = false,
            MaxParticles = 160,
            Sprite = ParticleSprites.Glow,
            Palette = [Color.White, Sunlight, Palette.Gold],
            EndTint = Color.Hex(0xFF7A30),
            Cone = 180,
            StartSpeed = (100, 600),
            StartSize = (10, 20),
            StartLifetime = (0.15f, 0.45f),
            Streak = 0.05f,
            Drag = 3,
            Gravity = 2,
        };
        var tool = Box(0, 0, new UiRect("sparks").With(sparks), Picture($"prizes/{picture}", 200));
        return tool.With(new Sander
        {
            Sparks = sparks,
            PixelsPerParticle = 0.008f,
            clipLeft = AudioClip.Load("sand-loop"),
            clipRight = AudioClip.Load("sand-loop"),
            audioSource = tool.Add(new AudioSource { Group = SoundGroups.UI, Volume = 0.7f }),
        });
    }

    private static SceneObject Model(BladeEntry blade)
    {
        var model = blade.Model.ToNode();
        var steel = model.Get<MeshRenderer>()!;
        (model.Layer, model.LocalRotation, steel.CastsShadow) = (Layer.Showcase, Pose, false);
        // Centred, so that it turns on the spot.
        model.LocalPosition = -steel.WorldBounds.Center;
        return new SceneObject().Holding(model).With(new BladeSharpen { models = [new(steel, 0)], RustPattern = Rust });
    }

    /// <summary>Ragged patches with a little bright steel between them. None of it is too faint to see.</summary>
    private static float Rust(Vector2 point) => (Noise.Layered(point * 13, layers: 4) + 0.24f) * 7 is > 0 and var depth ? MathF.Min(0.35f + depth, 1) : 0;
}

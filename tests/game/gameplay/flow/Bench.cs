using Vandrelle.Content.Objects;
using Vandrelle.Content.Shapes;
using static Vandrelle.Content.Objects.ObjectKit;

namespace Vandrelle.Tests;

/// <summary>The real game on plain objects of known size, with every optional feature off until a test asks for it.</summary>
public static class Bench
{
    /// <summary>Of each object, all of which are 1 long.</summary>
    public const float Height = 0.4f;

    /// <summary>The row of a fortune level.</summary>
    public const string Cookie = "TYPE=FORTUNE MODE=SHATTER OBJECT=Brittle";

    /// <summary>From where the intro of "Staged" looks on for its first second.</summary>
    public static readonly Vector3 Balcony = new(1, 5, -3);

    private static readonly string[] Plain =
    [
        .. "KEYS FORTUNE THANKS FLOATING TIMED SHARPENING".Split().Select(feature => $"{feature}_ENABLED=FALSE"),
        .. "SPECIAL_OFFER BLADES_AUTO_OPEN MYSTERY_UNLOCK_BY_LEVEL HOLD_TO_SLICE".Split().Select(feature => $"{feature}=FALSE"),
        "KEYS_CHANCE=0,0", "KEYS_LOCATIONS=", "FOMO_LEVELS=", "LEVEL_AUTO_START_TIME=-1", "AUTO_PROGRESS_TIME=-1",
        "UI_SETTINGS_LEVEL=0",
    ];

    /// <summary>A point of the screen that no button covers.</summary>
    public static Vector2 Grip => Screen.Size * new Vector2(0.4f, 0.62f);

    /// <summary>Not started yet. A level's row need only say how it differs from cutting the "Bar" at leisure.</summary>
    public static Play Prepare(
        string[] levels, string[]? settings = null, SaveData? save = null, int? levelId = null, string[]? mysteries = null,
        bool allowsPopups = false) => new()
        {
            Levels = [.. levels.Select(row => $"OBJECT=Bar AUTO_LEVEL_SELECT=TRUE END_DELAY=0.2 {row}")],
            Mysteries = mysteries ?? [],
            Settings = [.. Plain, .. settings ?? []],
            Save = save,
            LevelId = levelId,
            AllowsPopups = allowsPopups,
            Pools = [.. Templates.Select(entry => new PoolDefinition(entry.Key, entry.Template) { MaxInstanceCount = 0 })],
        };

    private static ObjectEntry[] Templates =>
    [
        Alone(Bar), Alone(Wedge), Alone(Stuffed), Arranged(Marked), Arranged(Pair), Arranged(Staged), Arranged(Brittle),
        Arranged(PlateLine), Arranged(Doomed),
    ];

    private static Shape Block => ShapeKit.Block(1, Height, 0.4f, radius: 0.01f);

    private static Model Bar() => new Model(new Piece(Block, Finish.Matte.Plain())).Grounded();

    /// <summary>Three times as deep at its far end, so that equal weights are unequal lengths.</summary>
    private static Model Wedge() => Bar().Changed(shape => shape.Warped(point => point with { Z = point.Z * (1 - 2 * point.X) }));

    private static Model Stuffed() =>
        Bar().Hiding(Finish.Matte.Plain(), new Piece(ShapeKit.Ball(0.06f, 8).Moved(-0.7f, 0.2f, 0), Finish.Glaze.Plain()));

    /// <summary>Must not be cut in its second quarter.</summary>
    private static SceneObject Marked() => Tray(Sliceable(Bar, new()
    {
        Pattern = Texture.Paint(64, 2, uv => uv.X is > 0.5f and < 0.75f ? Color.White : Color.Clear),
    }));

    /// <summary>Lost once its bar has passed the blade, whatever the goal.</summary>
    private static SceneObject Doomed() => new SceneObject()
        .With(new TrayNew { ForceGameEndOnCompletion = GameBase.ForceGameEnd.LOSE }).Holding(Sliceable(Bar));

    private static SceneObject Pair() => Tray(Sliceable(Bar), Sliceable(Bar, new() { Behind = 1.2f }));

    private static SceneObject Staged()
    {
        var balcony = new SceneObject { LocalPosition = Balcony }
            .With(new VirtualCamera().As(out var camera), new TimelinePlayer().As(out var director));
        var scene = new Timeline(new CameraTrack(new("wide", 0, 1) { Camera = camera }, new(GameBase.CutShotName, 1, 1)));
        return new SceneObject().With(new TrayNew { director = director, intro = scene, win = scene })
            .Holding(balcony, Sliceable(Bar));
    }

    /// <summary>A board whose plates pass toward +x, below the tray.</summary>
    private static SceneObject PlateLine()
    {
        var tiles = new SceneObject { LocalPosition = new(-6, -0.7f, 0) };
        var plates = new SceneObject { LocalPosition = new(0, -0.6f, 0) };
        var belt = Slab(ConveyorSlice.TAG_CONVEYOR, 30);
        belt.LocalPosition = new(0, -0.7f, 0);
        return new SceneObject().Holding(belt, tiles, plates).With(new Board { DelayedScore = true }, new Conveyor
        {
            tile = () => new(),
            tileHolder = tiles,
            plate = () => Slab(ConveyorSlice.TAG_PLATE, 1.4f),
            plateHolder = plates,
            plateDistance = 3,
            prepopulatePlates = true,
        });

        static SceneObject Slab(string tag, float length) => new SceneObject { Tag = tag }
            .With(new RigidBody { IsKinematic = true })
            .With(new BoxCollider { Center = new(0, -0.15f, 0), Size = new(length, 0.3f, 2) });
    }

    private static SceneObject Brittle()
    {
        var pieces = new SceneObject().With(new DestructStrike { height = 0.3f }, new DestructStrike { height = 0.1f });
        var whole = Prop(Bar);
        return Tray(new SceneObject().Holding(whole, pieces)
            .With(new ObjectShatter { ObjectHolder = whole, piecesHolder = pieces }));
    }
}

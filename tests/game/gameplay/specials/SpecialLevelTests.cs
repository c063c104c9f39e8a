using Vandrelle.Content.Boards;
using Vandrelle.Content.Objects;
using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Tests;

/// <summary>The shipped levels whose trays or boards do more than hold something to slice.</summary>
public sealed class SpecialLevelTests
{
    /// <summary>The behaviours that ride on a tray or a board. Each must be seen in some level.</summary>
    private static readonly Type[] Behaviours =
    [
        typeof(ObjectShatter), typeof(ObjectFortune), typeof(ObjectBlocker), typeof(ObjectPin), typeof(ObjectSubSheep),
        typeof(ObjectSubSpawner), typeof(ObjectTimer), typeof(TrayObject), typeof(ObjectPop), typeof(AddImpulse),
        typeof(AudioAwakePlay), typeof(Bomb), typeof(CameraFrustumPosition), typeof(Dying), typeof(Jumping),
    ];

    private static readonly (string Name, Func<SceneObject, bool> IsIn)[] Features =
    [
        .. Behaviours.Select(type => (type.Name, (Func<SceneObject, bool>)(tray => Has(tray, type)))),
        .. Enum.GetValues<BoardMover.BoardMoverType>().Skip(1).Select(kind =>
            ($"{kind} mover", (Func<SceneObject, bool>)(board => board.GetAllBelow<BoardMover>(true).Exists(mover => mover.Type == kind)))),
        ("free blocker", tray => tray.GetAllBelow<ObjectBlocker>(true).Exists(blocker => blocker.linkedObjectSlice is null)),
        ("linked blocker", tray => tray.GetAllBelow<ObjectBlocker>(true).Exists(blocker => blocker.linkedObjectSlice is not null)),
        ("pattern", tray => tray.GetAllBelow<ObjectBase>(true).Exists(item => item.Pattern is not null)),
        ("intro", tray => tray.Get<TrayNew>()?.intro is not null),
        ("win scene", tray => tray.Get<TrayNew>()?.win is not null),
        ("lose scene", tray => tray.Get<TrayNew>()?.lose is not null),
    ];

    /// <summary>Each level's tray and board, with the features that they show.</summary>
    private static readonly Lazy<List<(int Id, string[] Features)>> Sweep = new(() =>
    {
        using var game = Play.NewPlayer();
        var templates = ObjectCatalog.Entries.Concat(BoardCatalog.Entries).ToDictionary(entry => entry.Key, entry => entry.Template);
        var shipped = game.Model.Levels;
        var levels = shipped.Defs.Concat(shipped.MysteryDefs).Concat(shipped.FortuneDefs).Concat(shipped.RewardDefs).Select(level =>
        {
            var (tray, board) = (templates[level.Object](), templates[level.Board!.Model]());
            string[] shown = [.. Features.Where(feature => feature.IsIn(tray) || feature.IsIn(board)).Select(feature => feature.Name)];
            tray.Destroy();
            board.Destroy();
            return (level.Id, shown);
        }).ToList();
        game.Step();
        return levels;
    });

    public static TheoryData<int> Levels => [.. Sweep.Value.Where(level => level.Features.Length > 0).Select(level => level.Id)];

    [Fact]
    public void EveryBehaviourIsShownByALevel()
    {
        var shown = Sweep.Value.SelectMany(level => level.Features).ToHashSet();

        string[] unseen = [.. Features.Select(feature => feature.Name).Except(shown)];

        Assert.Empty(unseen);
    }

    [Theory, MemberData(nameof(Levels))]
    public void ALevelIsWonAgainAlikeWhenItIsReplayed(int id)
    {
        using var game = Quiet(id);
        var (level, firstLook) = (game.Level, Look(game));
        var firstCuts = WinAndCount(game);

        Enter(game.DismissDialogs(), level).Until(() => game.IsReady);

        Assert.Equal(firstLook, Look(game));
        Assert.Equal(firstCuts, WinAndCount(game));
    }

    [Theory, MemberData(nameof(Levels))]
    public void LeavingALevelAtAnyFrameLeavesNothingBehind(int id)
    {
        using var game = Quiet(id);
        var level = game.Level;
        var settled = Settle(game, level);
        var start = Clock.Frame;
        Assert.Equal(GameEnd.WIN, new Bot(game).PlayLevel());
        var length = (int)(Clock.Frame - start);
        Assert.Equal(settled, Settle(game, level));

        // The screen is locked once the level has ended, so a player leaves it before that, as the level select does.
        // The early frames, in the intro and at the first touch, are the likeliest to catch a level half-built.
        int[] frames = [1, 2, 5, 20, 45, .. Enumerable.Range(1, 8).Select(i => length * i / 8 - 1)];
        foreach (var frame in frames.Where(frame => frame < length))
        {
            Enter(game, level);
            var entered = Clock.Frame;
            new Bot(game).PlayUntil(() => Clock.Frame - entered >= frame);
            Input.Cancel();

            Enter(game, level).Step();
            Assert.True(Clock.Scale == 1, $"Left at frame {frame}, time runs at {Clock.Scale}.");
            Assert.True(Finds(game) == 0, $"Left at frame {frame}, a find of the level before is still about.");
            Assert.Equal((frame, settled), (frame, Settle(game, level)));
        }
    }

    private static bool Has(SceneObject tree, Type type) => tree.Tree().Any(node => node.Components.Any(type.IsInstanceOfType));

    /// <summary>The shipped level, with nothing that chance brings between the player and the tray.</summary>
    private static Play Quiet(int id) => Play.AtLevel(id, "KEYS_ENABLED=FALSE", "KEYS_CHANCE=0,0", "SHARPENING_ENABLED=FALSE").DismissDialogs();

    private static Play Enter(Play game, LevelData level)
    {
        Assert.True(game.Round.SetLevel(new LevelData(level.level, level.Def), animate: true, GameLevelData.None));
        return game;
    }

    /// <summary>
    /// The level entered afresh, once its intro is over and the screen's own cheers for the last one have faded.
    /// What the tray left would still be there.
    /// </summary>
    private static Census Settle(Play game, LevelData level)
    {
        // A won level's dialog stays over the next one, and closing it moves on.
        Enter(game.DismissDialogs(), level).Until(() => game.IsReady).Wait(3);
        return Census.Take();
    }

    private static int Finds(Play game) =>
        Scene.Roots.Sum(root => root.GetAllBelow<TrayObject>().Count(find => !find.SceneObject.IsWithin(game.Host.Tray.SceneObject)));

    private static string[] WinAndCount(Play game)
    {
        var bot = new Bot(game);
        Assert.Equal(GameEnd.WIN, bot.PlayLevel());
        return [game.Level.Game.mode.ToString(), .. game.Round.Cuts.Select(cut => $"{cut.size.thickness:F3}")];
    }

    /// <summary>Where each part of the tray stands and whether it is shown and loose; things spawned in play aside.</summary>
    private static string[] Look(Play game) =>
    [
        .. game.Host.Tray.SceneObject.Tree().Where(node => node.GetAbove<SpawnItem>() is null).Select(node =>
            $"{node.Name} {node.IsActiveInScene} {node.Position:F2} {node.Get<RigidBody>()?.IsKinematic}"),
    ];

    /// <summary>
    /// What a level could leave in the world: live nodes, things that tweens still move, bodies, and the pace of time.
    /// The screen is left out: coins and badges rightly change on it from one try to the next.
    /// </summary>
    private readonly record struct Census(int Nodes, int Tweened, int Bodies, float Scale)
    {
        public static Census Take()
        {
            var world = Scene.Roots.SelectMany(root => root.Tree()).Where(node => node.IsActiveInScene && node.GetAbove<Canvas>() is null).ToList();
            var tweened = world.Count(node => Tween.IsAnyPlaying(node) || node.Components.Any(Tween.IsAnyPlaying));
            return new(world.Count, tweened, Physics.BodyCount, Clock.Scale);
        }
    }
}

/*
 * Plays small made-up levels from the first cut to the verdict and checks how they end, what a
 * level change clears away and what the scene shows meanwhile. A test describes its levels in
 * strings for Prepare, starts the game, and moves it on by cuts, waits or a Bot, which plays by
 * itself until a condition or a result. The tests then read the host, the round, the saved state
 * or the meshes in the scene. Values that the next step changes, such as the blade's depth or a
 * mesh's area, have to be read before that step.
 */
using static Vandrelle.SlicerNew.GameBase;
using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests;

public sealed class LevelHostTests
{
    /// <summary>
    /// Nine goals, each played with HOLD_TO_SLICE off and on, make 18 cases.
    /// </summary>
    public static TheoryData<string, bool> Goals => new MatrixTheoryData(
        "MODE=SLICE_COUNT GOAL=7",
        "MODE=SUBMESH_FIND GOAL=1 TARGETS=1 CUT_LIMIT=1 OBJECT=Stuffed",
        "MODE=EQUAL_OBJECT MODE_VALUE=THICKNESS CUT_LIMIT=3 SIGMA=0.05",
        "MODE=EQUAL_OBJECT MODE_VALUE=WEIGHT CUT_LIMIT=1 SIGMA=0.01 OBJECT=Wedge",
        "MODE=EQUAL_SLICE MODE_VALUE=WEIGHT CUT_LIMIT=3 SIGMA=0.02 OBJECT=Wedge",
        "MODE=SLICE_TARGET MODE_VALUE=THICKNESS GOAL=3 TARGETS=0.2 SIGMA=0.05",
        "MODE=SUM_SLICE MODE_VALUE=THICKNESS GOAL=0.5 SIGMA=0.05 THICKNESS=0.01,0.2,0.25",
        "MODE=SUBMESH_CUT GOAL=3 CUT_LIMIT=3 TRAY=PlateLine",
        "OBJECT=Marked");

    [Theory]
    [MemberData(nameof(Goals))]
    public void AGoalIsLostByBadPlayAndThenWonByAShakyHand(string level, bool hold)
    {
        using var game = Prepare([level], [$"HOLD_TO_SLICE={hold}"]).Start();

        // The loss and the win happen in one game, so anything that the lost round left behind
        // would spoil the bot's second try.
        game.Lose().DismissDialogs();

        Assert.Equal(GameEnd.WIN, new Bot(game) { Jitter = 0.07f }.PlayLevel());
    }

    [Theory]
    [InlineData("0.05", 0.05f)]
    [InlineData("-1", null)]
    public void AReleasedBladeRisesNoFurtherThanTheLevelLetsIt(string distance, float? leeway)
    {
        using var game = Prepare([$"KNIFE_RETRACT_DISTANCE={distance} OBJECT=Pair"]).Start();
        new Bot(game).PlayUntil(() => game.Host.Blade.Position.Y < Height / 2);
        // Read while the grip is still held, since the blade starts to rise once it is let go.
        var depth = game.Host.Blade.Position.Y;

        Input.Release(Grip);
        game.Wait(1);

        // The sum binds tighter than ??, so a null leeway makes the whole left side null and the
        // blade is expected at its rest. With 0.05 it must stop 0.05 above the depth it had
        // reached.
        Assert.Equal(depth + leeway ?? game.Host.Blade.PositionRest, game.Host.Blade.Position.Y, 3);
    }

    [Fact]
    public void ALevelLeftInMidCutLeavesNothingToTheNext()
    {
        using var game = Prepare(["", ""]).Start().CutAt(0.45f);
        Assert.Equal(0.5f, game.Round.ObjectProgress, 0.02f);
        // A second stroke is broken off inside the bar, so the level changes with both a finished
        // cut and an unfinished one behind it.
        new Bot(game).PlayUntil(() => game.Host.Blade.Position.Y < Height / 2);
        Input.Release(Grip);

        game.Round.SetLevel(2, true, GameLevelData.None);

        Assert.Equal((CuttingState.NONE, true, 0), (game.Host.CutState, game.Host.IsBladeAtTop, game.Round.ObjectProgress));
        // A thickness of 0.3 shows that the new bar is measured from its own tip and not from the
        // old cut at 0.45, and Single shows that the old cut has left the list.
        Assert.Equal(0.3f, game.CutAt(0.3f).Round.Cuts.Single().size.thickness, 0.005f);
    }

    /// <summary>
    /// The second case allows one cut, which the cut at 0.1 uses up; the first sets no cut limit.
    /// </summary>
    [Theory]
    [InlineData("MODE=SLICE_COUNT GOAL=9")]
    [InlineData("MODE=SLICE_COUNT GOAL=9 CUT_LIMIT=1 THICKNESS_END=-9")]
    public void RunningOutWaitsForAPendingVerdict(string level)
    {
        using var game = Prepare([level]).Start();
        // Counted up by hand, this stands for a slice whose score is still open. The loss must
        // hold off for the whole six seconds, then come once, within a single step of the count's
        // return to zero.
        game.Host.PendingVerdicts++;
        Assert.Empty(game.CutAt(0.1f).Wait(6).Results);

        game.Host.PendingVerdicts--;
        game.Step();

        Assert.Equal([GameEnd.LOSE], game.Results);
    }

    [Fact]
    public void ATraysForcedLossOutlastsTheVerdictsStillOnTheBelt()
    {
        using var game = Prepare(["MODE=ZEN OBJECT=Doomed TRAY=PlateLine"]).Start();
        // Stays true once set, because of the |=, and is also what the callback returns to the
        // bot. It records that the bar had passed while verdicts were still open, without which
        // the test would prove nothing.
        var putOff = false;

        var result = new Bot(game).PlayLevel(() => putOff |= game.Host.PendingVerdicts > 0 && game.Round.ObjectProgress >= 1);

        Assert.True(putOff, "The belt held no slice when the bar had passed.");
        // NONE means that the first run stopped without a result, so another bot plays the same
        // game on to its end.
        Assert.Equal(GameEnd.LOSE, result == GameEnd.NONE ? new Bot(game).PlayLevel() : result);
    }

    [Fact]
    public void ACutPastTheLimitCountsForNothingWhileTheLossWaits()
    {
        using var game = Prepare(["MODE=SUBMESH_FIND GOAL=1 TARGETS=1 CUT_LIMIT=1 OBJECT=Stuffed"]).Start();
        game.Host.PendingVerdicts++;

        // The first cut uses up the limit of 1. The open verdict delays the loss long enough for
        // the stroke at 0.8, which must add neither a cut nor a find.
        game.CutAt(0.1f, 0.8f).Wait(3);
        Assert.Equal((1, 0), (game.Round.TotalCuts, game.Round.Finds.Count));
        game.Host.PendingVerdicts--;
        game.Step();

        Assert.Equal([GameEnd.LOSE], game.Results);
    }

    /// <summary>
    /// Holding 0 keys leads to 1, while holding 3 stays at 3, the most that can be kept. A wait of
    /// 0.1 seconds changes the level while the key is still on its way, one of 5 seconds after it
    /// has arrived.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, 1)]
    [InlineData(5, 0, 1)]
    [InlineData(0.1f, 3, 3)]
    public void AKeyIsPaidOnceWhetherOrNotItArrives(float seconds, int held, int kept)
    {
        using var game = Prepare([""], save: new() { keys = held }).Start();
        game.Host.AddKey();
        // The key is saved at once, but the HUD still shows the old number until the key gets
        // there.
        Assert.Equal(kept, game.Saved.keys);
        Assert.Equal(held, KeysShown(game));

        game.Wait(seconds);
        if (seconds > 1) Assert.Equal(kept, KeysShown(game));
        game.Round.SetLevel(1, true, GameLevelData.None);
        game.Wait(5);

        // Neither the arrival nor the level change may pay the key a second time.
        Assert.Equal(kept, game.Saved.keys);
    }

    // The slots of the HUD's row of keys that show a key.
    private static int KeysShown(Play game) => game.Hud.ButtonKeys!.Keys.Count(key => key.OverrideSprite is not null);

    [Fact]
    public void TheTraysTimelinesPlayBeforeAndAfterItsLevel()
    {
        using var game = Prepare(["OBJECT=Staged"]).Start();
        var eye = game.Conductor.CameraWorld.SceneObject;
        // The waits below count from here: the intro is still running after 0.5 + 1.4 = 1.9
        // seconds and over after 2.1. The outro is held to the same bounds, with the dialog as its
        // end.
        game.Round.SetLevel(1, true, GameLevelData.None);

        game.Wait(0.5f);
        Assert.Equal(Balcony, eye.Position);
        Assert.False(game.Wait(1.4f).IsReady);
        Assert.NotEqual(Balcony, eye.Position);
        Assert.True(game.Wait(0.2f).IsReady);

        Assert.Empty(game.Win().Wait(1.9f).Dialogs);
        Assert.True(game.Wait(0.2f).Shows<LevelCompleted>());
    }

    [Fact]
    public void ALevelEndedInItsIntroIsNotMadeReady()
    {
        using var game = Prepare(["OBJECT=Staged"]).Start();
        game.Round.SetLevel(1, true, GameLevelData.None);

        game.Conductor.EndGame(GameEnd.LOSE);

        // Four seconds outlast the intro of about two, so its end has had its chance to start play
        // wrongly.
        Assert.Equal(GameController.GameState.STOPPED, game.Wait(4).Conductor.State);
    }

    [Fact]
    public void AFallenSliceLiesStraightWithoutItsRowsAndShowsTheSameSurface()
    {
        using var game = Prepare(["MODE=SLICE_COUNT GOAL=9"]).Start().CutAt(0.3f);
        var renderer = Scene.Roots.SelectMany(root => root.GetAllBelow<Bendable>()).Single().SceneObject.Get<MeshRenderer>();
        var rowed = renderer!.Mesh!;
        // Taken before the wait, as this mesh is destroyed when the slice gets its simpler one.
        var (triangles, area) = (rowed.TriangleCount, Area(rowed));

        game.Wait(1);

        Assert.True(rowed.IsDestroyed && renderer.Mesh is { IsDestroyed: false });
        Assert.InRange(renderer.Mesh.TriangleCount, 1, triangles - 1);
        Assert.Equal(area, Area(renderer.Mesh), 4);
    }

    // Cut at 0.2 and 0.4 of the bar's length, each goal wants its next cut at 0.6.
    [Theory]
    [InlineData("MODE=SLICE_TARGET GOAL=5 TARGETS=0.2")]
    [InlineData("MODE=EQUAL_SLICE")]
    [InlineData("MODE=EQUAL_OBJECT CUT_LIMIT=4")]
    public void TheBandStandsWhereTheNextCutShouldGoOnWhatIsLeft(string goal)
    {
        using var game = Prepare([$"{goal} MODE_VALUE=THICKNESS SIGMA=0.1 USE_HINTS=TRUE"]).Start().CutAt(0.2f, 0.4f);
        // Slices cut off carry a Bendable, so the renderer without one is the piece that is left.
        var left = game.Host.Tray.Objects.Single().SceneObject.GetAllBelow<MeshRenderer>()
            .First(renderer => renderer.SceneObject.Get<Bendable>() is null).Mesh!.Bounds;

        // The band lies in the object's own space, where the tip is at 0 and the object runs toward -x.
        var hint = Material.Global.GetVector("_Hint");
        // X plus half of Y is the band's middle. After cuts at 0.2 and 0.4 the next belongs at
        // 0.6, which is -0.6 in the object's space.
        Assert.Equal(-0.6f, hint.X + hint.Y / 2, 0.01f);
        Assert.InRange(hint.X + hint.Y / 2, left.Min.X, left.Max.X);
    }

    /// <summary>
    /// Adds up half the length of the cross product of two edges for each triple of indices, over
    /// all submeshes. A right triangle with legs of 1 gives 0.5. Summing in double keeps rounding
    /// out of the comparison.
    /// </summary>
    private static double Area(Mesh mesh) => Enumerable.Range(0, mesh.SubmeshCount).Sum(submesh =>
    {
        var (corners, at) = (mesh.GetIndices(submesh).ToArray(), mesh.Positions.ToArray());
        return Enumerable.Range(0, corners.Length / 3).Sum(i => (double)Vector3.Cross(
            at[corners[3 * i + 1]] - at[corners[3 * i]], at[corners[3 * i + 2]] - at[corners[3 * i]]).Length() / 2);
    });

    private sealed class MatrixTheoryData : TheoryData<string, bool>
    {
        public MatrixTheoryData(params string[] levels)
        {
            foreach (var level in levels)
            {
                Add(level, false);
                Add(level, true);
            }
        }
    }
}

/*
 * Plays whole rounds with ads and analytics running, to check that the three work together. Both
 * tests lose the first level and ask for a video to skip it through SkipByVideo, then win the
 * level that follows. One compares the story told by the analytics file, and the other repeats the
 * round under each fault of the kit and checks that the game moves on by one level at most for
 * each step.
 */
using Vandrelle.Content;
using Vandrelle.Kit;
using static Vandrelle.Tests.Bench;

namespace Vandrelle.Tests.Services;

/// <summary>The whole game on the stand-in, played by touch.</summary>
public sealed class GameOnKitTests
{
    private const string Losable = "MODE=SLICE_COUNT GOAL=2";

    [Fact]
    public void AVideoKeepsTheBackKeyAndTheRoundReadsBackFromTheAnalyticsFile()
    {
        using var game = Prepare([Losable, "", ""]).Start();
        // Both presses of the back key come while the video is up, so neither may quit the game.
        SkipByVideo(game.Lose()).Back().Back();
        Assert.False(App.IsQuitting);
        game.Until(() => game.IsReady).Win().DismissDialogs().Until(() => game.IsReady);

        const string ad = "{'location':'level_skip','userLevel':1,'lastMissionID':1,'awardType':'level_skip'," +
            "'awardName':'level_skip',";
        // The index rises with each start, 1, 2, 3, but the skip leaves missionID and userLevel at
        // 1; they reach 2 only after the win.
        Assert.Equal(
        [
            "missionStarted {'missionType':'levels','missionID':1,'missionIndex':1,'missionStartedType':'new','userLevel':1}",
            "missionFailed {'missionType':'levels','missionID':1,'missionIndex':1,'missionStartedType':'new','userLevel':1}",
            "rvImpression " + ad + "'adReady':1}",
            "rvClicked " + ad + "'adReady':1}",
            "rvWatched " + ad + "'amount':1}",
            "missionStarted {'missionType':'levels','missionID':1,'missionIndex':2,'missionStartedType':'skip','userLevel':1}",
            "missionCompleted {'missionType':'levels','missionID':1,'missionIndex':2,'missionStartedType':'skip','userLevel':1}",
            "missionStarted {'missionType':'levels','missionID':2,'missionIndex':3,'missionStartedType':'new','userLevel':2}",
        ], KitRun.Events().Where(line => line.StartsWith("mission") || line.StartsWith("rv")));
    }

    [Theory, MemberData(nameof(KitRun.Faults), MemberType = typeof(KitRun))]
    public void AFaultyKitNeverHoldsTheGameUpOrPaysTwice(KitFault fault, bool rewarded)
    {
        using var game = Prepare([Losable, Losable, "", ""]).Start();
        (Publisher.Kit.Settings.Fault, Publisher.Kit.Settings.Interstitials) = (fault, true);

        var failed = SkipByVideo(game.Lose()).Dialog<DialogLevelFailed>();
        // A refused show never brings up an overlay, while the other faults leave one standing
        // over the dialog.
        Assert.Equal(fault != KitFault.Refuses, Publisher.Kit.Overlay is not null);
        // Without a reward the dialog of the lost level stays, and its restart button is the way
        // on.
        if (!rewarded) game.Tap(failed.ButtonRestart);
        game.Until(() => game.IsReady);
        Assert.Equal(rewarded ? 2 : 1, game.Level.level);
        // One line is due for each fault, also where no reward was paid.
        Assert.Single(KitRun.Events("rvWatched"));

        game.Win().DismissDialogs().Until(() => game.IsReady);
        // With a reward the game went from level 1 to 2 by the skip and to 3 by the win; without
        // one, the win alone leads to 2.
        Assert.Equal((rewarded ? 3 : 2, 1f, null), (game.Level.level, Clock.Scale, Publisher.Kit.Overlay));
        Assert.Single(game.Entries, entry => entry.Message == "ZRPInterstitials::Show:location=pre_level");
    }

    private static Play SkipByVideo(Play game) => game.Tap(game.Dialog<DialogLevelFailed>().ButtonRV);
}

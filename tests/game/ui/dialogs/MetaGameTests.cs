using Vandrelle.Content;
using Vandrelle.Game.Tests.Dialogs;
using Zorvane.ZRPlugins;
using static Vandrelle.Game.Data.BladeData;
using static Vandrelle.Game.Data.BladeDef.BladeSource;

namespace Vandrelle.Game.Tests;

/// <summary>
/// A new player goes through all that surrounds the levels, by touches alone, taking each prize that is offered, and comes back
/// to find it all kept.
/// </summary>
public class MetaGameTests
{
    private const int Santoku = 5, Candy = 7;

    private static readonly string[] Everything =
    [
        "bought", "videos", "COIN", "BLADE", "WHEEL", "JACKPOT", "keys", "sharpened", "TIMED_EVENT", "FLOATING", "offer", "fomo",
        "mystery unlocked", "mystery cut", "prize blade", "challenge off", "challenge on",
    ];

    [Fact]
    public void From_a_new_player_to_a_restart()
    {
        using var game = new Play
        {
            // Mystery objects come by level, and the levels between them give points towards a prize blade: the one that no
            // object names takes a single point, and the one that the far-off second object names keeps every later level
            // adding points.
            Mysteries =
            [
                "OBJECT=Geode MODE=ZEN MYSTERY_UNLOCK=3 REWARD_UNLOCK=50",
                "OBJECT=Geode MODE=ZEN MYSTERY_UNLOCK=90 BLADE_ID=Golden BLADE_UNLOCK=90",
            ],

            // A wheel for each kind of prize in turn; the blade's comes while it has a blade to give.
            Sheets =
            {
                ["WHEEL"] = "\nFILTER\tSLOT_0\tSLOT_1\tSLOT_2\tSLOT_3\tSLOT_4\tSLOT_5\tSLOT_6\tSLOT_7\n"
                    + Wheel("SPINS = 0", "COIN(25)") + Wheel("SPINS = 1", "BLADE()") + Wheel("SPINS = 2", "WHEEL(1)") + Wheel("true", "JACKPOT()"),
            },
        }.Start();
        var journey = new Journey(game);

        try
        {
            for (var levels = 0; levels < 40 && !Everything.All(journey.Done.Contains); levels++) journey.PlayOn();
        }
        catch (Exception failure)
        {
            throw new PlayFailure(string.Join('\n', [failure.Message, .. journey.Trace]));
        }
        Assert.True(Everything.All(journey.Done.Contains), string.Join('\n', [string.Join(", ", journey.Done), .. journey.Trace]));

        var (coins, level, blades) = (game.Coins, game.Level.Def.Id, States(game));
        game.Restart();
        Assert.Equal((coins, level, blades), (game.Coins, game.Level.Def.Id, States(game)));
        Assert.False(game.Model.Settings.ZenMode);
    }

    /// <summary>A wheel of one prize, which lands on the first slot: the others may stay empty for want of blades.</summary>
    private static string Wheel(string filter, string prize) => $"{filter}\t{prize}1\t{string.Join('\t', Enumerable.Repeat(prize + "0", 7))}\n";

    private static string States(Play game) => string.Join(' ', game.Model.BladesOwned.Select(blade => $"{blade.Def.Id}:{blade.State}"))
        + $" current {game.Model.CurrentBlade.Def.Id}";

    /// <summary>What the player has done so far, and the way to the next thing.</summary>
    private sealed class Journey(Play game)
    {
        public HashSet<string> Done { get; } = [];

        public List<string> Trace { get; } = [];

        /// <summary>Does what the display offers between levels, then plays a level and answers what follows it.</summary>
        public void PlayOn()
        {
            UseTheDisplay();
            var (wasMystery, played) = (game.Level.Def.Type == LevelDef.LevelType.MYSTERY, game.Results.Count);

            // The bot would close what comes up in the middle of a level, so it is stopped as soon as anything does.
            while (game.Results.Count == played)
            {
                Assert.True(new Bot(game).PlayUntil(() => game.Results.Count > played || IsInterrupted), "The level ends.");
                LiftTheFinger();
                while (IsBusy) Answer();
            }
            Assert.Equal(GameBase.GameEnd.WIN, game.Results[^1]);
            Trace.Add($"won {game.Level.Def.Id} {game.Level.Def.Type} coins {game.Coins} keys {game.Model.ResKeys.amount} cuts {game.Model.CurrentBlade.Cuts} completed {game.Model.ResLevelsCompleted.amount}");
            if (wasMystery) Done.Add("mystery cut");
        }

        // The bot keeps it on the blade when the level ends.
        private void LiftTheFinger()
        {
            if (Input.Touch is not { Phase: not (TouchPhase.Ended or TouchPhase.Cancelled) } touch) return;
            Input.Release(touch.Position);
            game.Step();
        }

        private void UseTheDisplay()
        {
            if (!Done.Contains("bought") && game.Coins >= 100) Shop();

            // The blade won from the keys cannot be sharpened, so the one bought goes back into the hand.
            if (Done.Contains("keys") && game.Model.CurrentBlade.Def.EdgeSharpness is null)
            {
                game.Tap("ButtonBlades").Tap(game.Dialog<DialogBlades>().Tiles.Single(tile => tile.Data!.Def.Id == Santoku));
                game.Tap("ButtonClose").UntilNoDialogs();
            }
            if (!Done.Contains("JACKPOT") && game.CanTap("ButtonWheel")) game.Tap("ButtonWheel");
            if (game.CanTap("ButtonFloating")) game.Tap("ButtonFloating");
            if (game.Hud.TimedEventButtons.Find(button => button.TimedEvent?.EventState == TimedEventManager.State.ENDED) is { } timed)
                game.Tap(timed);
            if (Done.Contains("keys") && !Done.Contains("challenge on")) SwitchChallenge();
            while (IsBusy) Answer();
        }

        private void Shop()
        {
            game.Tap("ButtonBlades");
            var shop = game.Dialog<DialogBlades>();
            game.Tap(shop.Tiles.Single(tile => tile.Data!.Def.Id == Santoku));
            Assert.Equal(Santoku, game.Model.CurrentBlade.Def.Id);
            Done.Add("bought");

            game.Tap(shop.Tiles.Single(tile => tile.Data!.Def.Id == Candy)).Until(() => Publisher.Kit.Overlay is null);
            game.Until(() => game.Model.BladesOwned.Single(blade => blade.Def.Id == Candy).State == BladeState.UNLOCKED);
            Done.Add("videos");

            // Back to the blade that grows dull.
            game.Tap(shop.Tiles.Single(tile => tile.Data!.Def.Id == Santoku)).Tap("ButtonClose").UntilNoDialogs();
        }

        private void SwitchChallenge()
        {
            foreach (var (zen, step) in new[] { (true, "challenge off"), (false, "challenge on") })
            {
                var before = game.Level;
                game.Tap("ButtonSettings").Tap("ToggleChallenge").Tap("ButtonClose").UntilNoDialogs().Until(() => game.IsReady);
                Assert.Equal(zen, game.Model.Settings.ZenMode);
                Assert.NotSame(before, game.Level);
                Done.Add(step);
            }
        }

        // The rating prompt stands outside the dialogs.
        private bool IsInterrupted => game.Dialogs.Count > 0 || Scene.Find<ZRPRateUsPopup>() is not null;

        private bool IsBusy => IsInterrupted || game.Conductor.State < GameController.GameState.READY_TO_START;

        private void Answer()
        {
            if (Scene.Find<ZRPRateUsPopup>() is not null)
            {
                game.Back();
                return;
            }
            if (game.Dialogs is not [.., var top] || top.State != DialogState.OPEN)
            {
                game.Step();
                return;
            }

            Trace.Add($"  {top.GetType().Name}");
            switch (top)
            {
                case DialogKeys keys: OpenBoxes(keys); break;
                case WheelDialog wheel: Spin(wheel); break;
                case DialogSharpening bench: Rub(bench); break;
                case DialogOffer:
                    game.Tap("ButtonTop").UntilGone(top);
                    Done.Add("offer");
                    break;
                case DialogFomoPrize fomo:
                    game.UntilGone(top);
                    Done.Add("fomo");
                    break;
                case DialogReward reward:
                    Done.Add(reward.RewardData!.RewardSource.ToString());
                    if (reward.ButtonClaim.SceneObject.Active) game.Tap("ButtonClaim");
                    game.UntilGone(top);
                    break;
                case DialogLevelWinBlade:
                    if (game.Model.BladesOwned.Any(blade => blade is { Def.Source: PRIZE, State: BladeState.UNLOCKED }))
                        Done.Add("prize blade");
                    Leave(top);
                    break;
                case DialogLevelWinMystery when game.RunUntil(() => game.CanTap("ButtonCut") || game.CanTap("ButtonRV"), 6):
                    game.Tap(game.CanTap("ButtonCut") ? "ButtonCut" : "ButtonRV").UntilGone(top);
                    Done.Add("mystery unlocked");
                    break;
                default: Leave(top); break;
            }
        }

        private void OpenBoxes(DialogKeys keys)
        {
            var before = game.Coins;
            foreach (var box in keys.boxes.Take(keys.totalKeys).ToList()) game.Tap(box);
            game.Tap("ButtonClose").UntilGone(keys);
            Assert.True(game.Coins > before || game.Model.BladesOwned.Any(blade => blade.Def.Source == BladeDef.BladeSource.KEYS && blade.State == BladeState.UNLOCKED));
            Done.Add("keys");
        }

        private void Spin(WheelDialog wheel)
        {
            while (game.Model.wheelSpins < 4)
            {
                var kind = wheel.wheel.reward!.Type;
                game.Tap(game.CanTap("ButtonSpin") ? "ButtonSpin" : "ButtonRV").Until(() => wheel.spinning).Until(() => !wheel.spinning);
                Done.Add($"{kind}");
            }
            game.Tap("ButtonExit").UntilGone(wheel);
        }

        private void Rub(DialogSharpening bench)
        {
            for (var row = 0; row <= 24 && bench.CanvasGroup.Interactable; row++)
            {
                var (from, to) = SharpeningTests.Across(bench, 0.01f, 0.99f, row / 24f);
                game.Drag(row % 2 == 0 ? from : to, row % 2 == 0 ? to : from, frames: 24);
            }
            game.UntilGone(bench);
            Assert.Equal(0, game.Model.CurrentBlade.Cuts);
            Done.Add("sharpened");
        }

        private void Leave(DialogBase top)
        {
            string[] ways = ["ButtonNext", "ButtonLater", "ButtonOk", "ButtonClose", "ButtonRestart", "ButtonExit"];
            if (ways.FirstOrDefault(game.CanTap) is { } way) game.Tap(way);
            else game.Step(10);
        }
    }
}

using Vandrelle.Kit;

namespace Vandrelle.Game.Tests.Dialogs;

/// <summary>
/// A game of three easy levels that pay 30 coins and 2 points each. The mystery object takes 12 points and pays 50 coins;
/// the prize blade takes 8, and one video.
/// </summary>
internal static class Endings
{
    public const int Reward = 30;
    public const int Bonus = 50;
    public const int MysteryId = 101;

    public static Play Start(string level = "", string mystery = "", params string[] settings)
    {
        var row = $"OBJECT=Lemon MODE=SLICE_COUNT GOAL=2 REWARD={Reward} MYSTERY_POINTS=2 AUTO_LEVEL_SELECT=TRUE {level}";
        return new Play
        {
            Save = new() { coins = 100 },
            Settings = ["AUTO_PROGRESS_TIME=-1", "MYSTERY_UNLOCK_BY_LEVEL=FALSE", "KEYS_ENABLED=FALSE", "THANKS_REWARD=450", .. settings],
            Levels = [row, row, row],
            Mysteries = [$"OBJECT=Lemon MODE=ZEN MYSTERY_UNLOCK=12 REWARD_UNLOCK={Bonus} BLADE_ID=Cleaver BLADE_UNLOCK=8 {mystery}"],
            Sheets =
            {
                ["BLADES"] = "\nENABLED\tID\tSORT_ID\tKNIFE_MODEL\tRV_UNLOCK\tSOURCE\nTRUE\t0\t0\tChef\t0\tSHOP\nTRUE\t7\t1\tCleaver\t1\tPRIZE",
            },
        }.Start();
    }

    /// <summary>Collects what an analytics event reports from now on.</summary>
    public static List<T> Heard<T>(this Signal<T> signal)
    {
        List<T> heard = [];
        signal.Add(heard.Add);
        return heard;
    }

    extension(Play game)
    {
        public MysteryData Mystery => game.Model.MysteryObjects[0];
        public BladeData PrizeBlade => game.Model.BladesOwned[1];
        public int Coins => game.Model.ResCoins.amount;
        public KitSettings Kit => Content.Publisher.Kit.Settings;

        public T Open<T>(Action<T> init) where T : DialogBase => game.Hud.DialogView.AddDialog(init)!;

        /// <summary>Opens one of the level-won dialogs as if the level had brought the player to that many points.</summary>
        public DialogBase OpenWon(string name, int points, bool repeated = false)
        {
            var (level, mystery, blade) = (game.Level, game.Mystery, game.PrizeBlade);
            game.Model.ResPoints.SetAmount(mystery.pointsCollected = points);
            return name switch
            {
                nameof(DialogLevelWinMystery) => game.Open<DialogLevelWinMystery>(it => it.Init(level, mystery, repeated)),
                nameof(DialogLevelWinBlade) => game.Open<DialogLevelWinBlade>(it => it.Init(level, blade, repeated)),
                nameof(DialogLevelCompleted) =>
                    game.Open<DialogLevelCompleted>(it => it.Init(level, mystery, blade, repeated, true, default, true)),
                nameof(DialogLevelSuccess) => game.Open<DialogLevelSuccess>(it => it.Init(level, blade, repeated, true, default, true)),
                nameof(DialogLevelSuccessV2) => game.Open<DialogLevelSuccessV2>(it => it.Init(level, mystery, blade, repeated, false, true)),
                nameof(DialogLevelSuccessMysteryV2) =>
                    game.Open<DialogLevelSuccessMysteryV2>(it => it.Init(level, mystery, repeated, false, true)),
                _ => game.Open<DialogLevelSuccessBladeV2>(it => it.Init(level, blade, repeated, false, true)),
            };
        }

        public Play UntilGone(DialogBase dialog) => game.Until(() => !game.Dialogs.Contains(dialog));

        /// <summary>Checks that the HUD has its counter back as it lent it.</summary>
        public void AssertCounterIsBack()
        {
            var counter = game.Wait(1.1f).Hud.Coins;
            Assert.Equal((game.Coins, counter.Color), (counter.DisplayAmount, counter.Text.Color));
            Assert.False(counter.Canvas.OverrideSorting);
        }
    }
}


namespace Vandrelle.Workbench;

/// <summary>The screens that hand out prizes.</summary>
internal static class PrizeShots
{
    /// <summary>A blade that can be sharpened.</summary>
    private const int Santoku = 5;

    /// <summary>Levels completed by a player whom the wheel, the keys and the offer have all reached, as the level starts.</summary>
    private const int WellIn = 12;

    public static IEnumerable<Shot> All =>
    [
        Reward(RewardData.Type.COINS, 250),
        Reward(RewardData.Type.BLADE, 0).Variant("blade"),
        Reward(RewardData.Type.LEVEL, 301).Variant("level"),
        new(nameof(Floating), game => game.Wait(1.5f)) { Settings = ["FLOATING_ENABLED=TRUE", "FLOATING_LEVELS=", "FLOATING_REWARD=COINS:150"] },
        Shot.Of<DialogOffer>((dialog, _) => dialog.Init(default)) with { Save = new() { levelsCompleted = WellIn } },
        Shot.Of<DialogFomoPrize>((dialog, game) => dialog.Init(Hidden(game, BladeDef.BladeSource.FOMO)), seconds: 2.5f),
        Keys(opened: 0),
        Keys(opened: 3).Variant("opened"),
        Sharpening(rubbed: false),
        Sharpening(rubbed: true).Variant("rubbed"),
        Wheel<DialogWheel>(spins: 1),
        Wheel<DialogWheel>(spins: 0).Variant("video"),
        Wheel<DialogWheel>(spins: 1).Variant("jackpot", "WHEEL_JACKPOT=TRUE", "WHEEL_ALT_TEXT=TRUE"),
        Wheel<DialogWheelV2>(spins: 1),
    ];

    private static Shot Variant(this Shot shot, string name, params string[] settings) =>
        shot with { Name = $"{shot.Name}-{name}", Settings = [.. shot.Settings, .. settings] };

    private static Shot Reward(RewardData.Type kind, int value) => Shot.Of<DialogReward>((dialog, game) =>
    {
        var blade = kind == RewardData.Type.BLADE ? Hidden(game, BladeDef.BladeSource.TIMED) : null;
        dialog.Init(new() { RewardType = kind, Value = value, BladeData = blade, RewardSource = RewardData.Source.TIMED_EVENT }, -1, null);
    });

    private static BladeData Hidden(Play game, BladeDef.BladeSource source) =>
        game.Model.HiddenBlades(source).FirstOrDefault() ?? throw new PlayFailure($"No blade of {source} is hidden.");

    /// <summary>A player who holds three keys, and has used some of them.</summary>
    private static Shot Keys(int opened) => Shot.Of<DialogKeys>(
        (dialog, _) => dialog.Init(),
        seconds: 1.5f,
        then: (dialog, game) =>
        {
            foreach (var box in dialog.boxes.Take(opened)) game.Tap(box);
            if (opened > 0) game.Wait(1.5f);
        }) with
    { Save = new() { keys = 3, levelsCompleted = WellIn }, Settings = ["KEYS_ENABLED=TRUE"] };

    /// <summary>A player whose blade has gone dull, as the level starts; rubbed, the sander has been dragged across it once.</summary>
    private static Shot Sharpening(bool rubbed) => Shot.Of<DialogSharpening>(
        (dialog, game) => dialog.Init(game.Model.CurrentBlade),
        then: rubbed ? Rub : null) with
    {
        // Chosen before the level is set up, as a player's is, so that the bench is readied for it.
        Save = new() { bladeSelected = Santoku, blades = [new(Santoku, BladeData.BladeState.UNLOCKED, 0, cuts: 60, sharpenings: 0)] },
        Settings = ["SHARPENING_ENABLED=TRUE"],
    };

    private static void Rub(DialogSharpening dialog, Play game)
    {
        var middle = dialog.RTImage.UiRect.ScreenCenter;
        game.Drag(middle - new Vector2(160, 120), middle + new Vector2(160, 140), frames: 40);
        game.Wait(1);
    }

    /// <summary>A wheel of every kind of prize, for a player some way in with that many free spins.</summary>
    private static Shot Wheel<T>(int spins) where T : WheelDialog => Shot.Of<T>((dialog, game) =>
    {
        game.Model.ResFreeWheelSpins.SetAmount(spins);
        dialog.Init();
    }, seconds: 1.5f) with
    { Save = new() { levelsCompleted = WellIn } };
}

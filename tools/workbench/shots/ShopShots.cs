using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Workbench;

/// <summary>The blade shop, the level select and the settings.</summary>
internal static class ShopShots
{
    public static IEnumerable<Shot> All =>
    [
        Shop<DialogBlades>(),
        Shop<DialogBlades>(page: 1).Variant("page2"),
        Shop<DialogBlades>(page: int.MaxValue).Variant("more"),
        Shop<DialogBlades>().Variant("TRANSPARENT", "DIALOG_BACKGROUND=TRANSPARENT"),
        Shop<DialogBladesV2>(),
        Levels<DialogLevels>(),
        Levels<DialogLevels>().Variant("BORDER", "DIALOG_BACKGROUND=BORDER"),
        Levels<DialogLevelsPlay>(),
        Levels<DialogObjectsV2>(),
        Shot.Of<DialogSettings>((dialog, _) => dialog.Init()),
        Shot.Of<DialogSettings>((dialog, _) => dialog.Init()).Variant("NONE", "DIALOG_BACKGROUND=NONE"),
        Shot.Of<DialogSettingsV2>((dialog, _) => dialog.Init()) with { Save = new() { hasHaptic = false, zenMode = true } },
    ];

    private static Shot Variant(this Shot shot, string name, params string[] settings) =>
        shot with { Name = $"{shot.Name}-{name}", Settings = [.. shot.Settings, .. settings] };

    /// <summary>The shop of a player who owns two blades, and can afford some more.</summary>
    private static Shot Shop<T>(int page = 0) where T : DialogBlades => Shot.Of<T>((dialog, game) =>
    {
        var blades = game.Model.BladesOwned;
        blades[1].State = BladeData.BladeState.UNLOCKED;
        game.Model.ResCoins.SetAmount(blades[Math.Min(4, blades.Count - 1)].Def.Price);
        dialog.Init();
        dialog.Frame.scroller.GoToPage(page);
    });

    /// <summary>The list of a player some way in, with one mystery object won and the next a video away.</summary>
    private static Shot Levels<T>() where T : LevelSelect => Shot.Of<T>((dialog, game) =>
    {
        var player = game.Model;
        player.Level = Math.Min(9, player.Levels.Defs.Count);
        player.LevelsCompleted.UnionWith(player.Levels.Defs.Take(player.Level - 1).Select(level => level.Id));
        foreach (var (mystery, state) in player.MysteryObjects.Zip([MysteryState.COMPLETED, MysteryState.LOCKED])) mystery.State = state;
        dialog.Init(reloadOnClose: false);
    });
}

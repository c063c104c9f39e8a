namespace Vandrelle.Game.UI;

/// <summary>
/// Readies the screens that open over a level, besides the shop and the level select, which see to their own: each is
/// built into its pool, and its pictures go up to the graphics card. On a software renderer a picture taken up as it is
/// first drawn costs several milliseconds, and the wheel alone brings up a dozen.
/// </summary>
public static class ScreensAhead
{
    public static void Prepare(ControllerModel player)
    {
        if (RenderDevice.Current is not { } device) return;
        var keys = KeysOf(player).ToArray();
        PicturesAhead.PrepareTemplates(device, keys);
        foreach (var key in keys)
        {
            if (Pooler.Peek<IPoolable>(key) is not IShowsMorePictures screen) continue;
            foreach (var picture in screen.MorePictures) device.Prepare(picture);
        }

        // The wheel picks its layout by filters, which are parsed when first asked.
        if (keys.Contains(nameof(DialogWheel))) player.Wheels.GetSpin();
    }

    /// <summary>
    /// The pools of the screens that can come up over this level, with the parts they add as they open. Those that a later
    /// level brings wait for it, since what is readied stays in memory.
    /// </summary>
    private static IEnumerable<string> KeysOf(ControllerModel player)
    {
        var settings = player.Settings;
        yield return nameof(DialogSettings);
        if (settings.WheelEnabled && player.IsLevelAboveThreshold(settings.WheelLevelUnlock, settings.WheelLevelUnlockAtLevel))
            yield return nameof(DialogWheel);
        if (settings.KeysEnabled && player.IsLevelAboveThreshold(settings.KeysUILevel, useLastLevel: false))
        {
            yield return nameof(DialogKeys);
            yield return "KeysRewardBlade";
            yield return "KeysRewardCoins";
        }

        if (settings.SharpeningEnabled && player.CurrentBlade.Def.EdgeSharpness is not null)
        {
            yield return nameof(DialogSharpening);
            yield return player.CurrentBlade.Def.Sander;
        }

        if (settings.TimedEnabled || settings.FloatingEnabled)
        {
            yield return nameof(DialogReward);
            yield return "RewardBlade";
            yield return "RewardLevel";
            yield return "RewardCoins";
        }

        if (settings.FloatingEnabled) yield return nameof(Floating);

        // The offer follows a win, and this level's may be the one that makes the player eligible.
        if (settings.HasSpecialOffer && player.ResLevelsCompleted.amount + 1 >= settings.SpecialOfferUnlock)
        {
            yield return nameof(DialogOffer);
            yield return "OfferKnife";
            yield return "OfferPlus";
            yield return "OfferCoins";
        }

        if (player.HiddenBlades(BladeDef.BladeSource.FOMO).Any()) yield return nameof(DialogFomoPrize);
    }
}

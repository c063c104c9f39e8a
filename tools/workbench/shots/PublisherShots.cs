using ZRW.Services;

namespace Vandrelle.Workbench;

/// <summary>The publisher's popups, which stand outside the dialog stack.</summary>
internal static class PublisherShots
{
    public static IEnumerable<Shot> All =>
    [
        Popup("ZRPRateUsPopup", () => ZRWrapper.RateUs.Show()),
        Popup("PrivacySettingsPopUp", () => ZRWrapper.Privacy.ShowPrivacySettings()),
        Popup(nameof(NoInternetHUD), NoInternetHUD.Show),
    ];

    // They come up over a level that has been played a while, once its instructions have settled.
    private static Shot Popup(string name, Action open) => new(name, game =>
    {
        game.Wait(3);
        open();
        game.Wait(1);
    });
}

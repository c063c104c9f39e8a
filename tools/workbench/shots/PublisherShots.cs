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

    private static Shot Popup(string name, Action open) => new(name, game =>
    {
        open();
        game.Wait(1);
    });
}

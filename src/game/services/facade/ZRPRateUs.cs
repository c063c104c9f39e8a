/*
 * Decides whether the rating popup may appear, builds it from its template and keeps it, so that a
 * second one is not opened and the back key can reach it.
 */
namespace Zorvane.ZRPlugins;

/// <summary>The facade's own rating popup.</summary>
public static class ZRPRateUs
{
    public const string PopupName = "RateUs";

    private static readonly NativeService popupManager = new(nameof(ZRPRateUs), "getPopupManager");
    private static ZRPRateUsPopup? popup;

    static ZRPRateUs() => App.OnShutdown(() => popup = null);

    public static bool ShouldSuggestRateUs() => MayShow();

    /// <summary>Shows the popup when the device is online and the kit's popup manager allows it.</summary>
    public static void Popup()
    {
        Logger.Info("ZRPRateUs::Popup");
        if (!MayShow()) return;
        if (Templates.TryLoad(PopupName, out var template)) popup = Scene.Add(template()).Get<ZRPRateUsPopup>();
        else Logger.Error("ZRPRateUs::Popup: no template at " + PopupName);
    }

    internal static bool OnBackPressed()
    {
        // False leaves the key to others. A popup that has been destroyed no longer counts as
        // existing, so the field needs no reset when it closes.
        if (!popup.Exists()) return false;
        popup.Later();
        return true;
    }

    /// <summary>
    /// The kit is asked last, and not at all when the device is offline or a popup is already up.
    /// </summary>
    private static bool MayShow() =>
        Connectivity.IsOnline && !popup.Exists() && popupManager.Ask("isPopupAllowed", PopupName);
}

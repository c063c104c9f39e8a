namespace Zorvane.ZRPlugins;

/// <summary>The facade's own rating popup.</summary>
public static class ZRPRateUs
{
    public const string PopupName = "RateUs";

    private static ZRPRateUsPopup? popup;

    static ZRPRateUs() => App.OnShutdown(() => popup = null);

    public static bool ShouldSuggestRateUs() => MayShow(askedByPlayer: false);

    /// <summary>A player who has given a rating sees the popup again only by asking for it.</summary>
    public static void Popup(bool askedByPlayer = false)
    {
        Logger.Info("ZRPRateUs::Popup");
        if (!MayShow(askedByPlayer)) return;
        if (Templates.TryLoad(PopupName, out var template)) popup = Scene.Add(template()).Get<ZRPRateUsPopup>();
        else Logger.Error("ZRPRateUs::Popup: no template at " + PopupName);
    }

    internal static bool OnBackPressed()
    {
        if (!popup.Exists()) return false;
        popup.Later();
        return true;
    }

    private static bool MayShow(bool askedByPlayer) =>
        NativeBridge.IsAvailable && Connectivity.IsOnline && !popup.Exists() && (askedByPlayer || ZRPRateUsPopup.Stars == 0);
}

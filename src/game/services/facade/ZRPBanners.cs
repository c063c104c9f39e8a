/*
 * Asks the kit to show or hide its banner and passes on the height it reports. The result of Show
 * or Hide is the kit's answer to the request; the height comes separately, as a message to the
 * delegate.
 */
namespace Zorvane.ZRPlugins;

/// <summary>The kit's banner.</summary>
public static class ZRPBanners
{
    internal static readonly NativeService Native = new(nameof(ZRPBanners), "getBanners");

    static ZRPBanners() => App.OnShutdown(OnStatusChangeEvent.Clear);

    /// <summary>Raised with the banner's height, which is 0 when it is hidden.</summary>
    public static Signal<int> OnStatusChangeEvent { get; } = new();

    public static bool Show()
    {
        Logger.Info("ZRPBanners::Show");
        return Native.Ask("show");
    }

    public static bool Hide()
    {
        Logger.Info("ZRPBanners::Hide");
        return Native.Ask("hide");
    }

    /// <summary>
    /// A missing or unreadable adHeight reads as 0, which listeners take as a hidden banner.
    /// </summary>
    internal static ZRPDelegate MakeDelegate() =>
        new ZRPDelegate().On("OnBannersStatusChange", reply => OnStatusChangeEvent.Raise(reply.Number("adHeight")));
}

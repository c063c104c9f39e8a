/*
 * Opens the plugin's stand of other games if there is a connection and the plugin reports itself
 * ready. Otherwise it shows the no-connection message, and onClose is not passed on.
 */
using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>The screen of the publisher's other games.</summary>
public abstract class IZRWMoreAppsService : ZRWService
{
    public abstract void Show(string location, Action? onClose);
}

/// <inheritdoc/>
public sealed class ZRWMoreAppsService : IZRWMoreAppsService
{
    public bool IsMoreAppsReady() => ZRWrapper.Network.isConnected && ZRPPromotion.IsReady();

    public override void Show(string location, Action? onClose)
    {
        if (IsMoreAppsReady()) ZRPPromotion.ShowStand(location, onClose);
        else ZRWrapper.Network.ShowNoInternetConnectionMessage();
    }
}

namespace Zorvane.ZRPlugins;

/// <summary>The kit's more-games screen.</summary>
public static class ZRPPromotion
{
    private static readonly NativeService native = new(nameof(ZRPPromotion), "getPromotion");
    private static readonly PendingShow pending = new();

    public static bool IsReady() => native.Ask("isStandReady");

    /// <summary>Continues when the screen closes, or at once when the kit refuses.</summary>
    public static bool ShowStand(string location, Action? onContinue)
    {
        Logger.Info("ZRPPromotion::ShowStand:location=" + location);
        return pending.Start(native, "showStand", location, _ => onContinue?.Invoke());
    }

    internal static ZRPDelegate MakeDelegate() => new ZRPDelegate()
        .On("OnPromotionLoaded")
        .On("OnPromotionClosed", _ => pending.Finish(true));
}

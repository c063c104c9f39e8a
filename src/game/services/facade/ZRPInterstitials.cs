/*
 * Shows full-screen ads through one PendingShow, which holds the caller until the kit's closing
 * message. The shown message raises OnPauseMusic with true, and finishing the pending show raises
 * it with false.
 */
namespace Zorvane.ZRPlugins;

/// <summary>The kit's full-screen ads.</summary>
public static class ZRPInterstitials
{
    internal static readonly NativeService Native = new(nameof(ZRPInterstitials), "getInterstitials");
    private static readonly PendingShow pending = new();

    public static bool IsReady() => Native.Ask("isReady");

    /// <summary>Continues when the ad closes, or at once when the kit refuses.</summary>
    public static bool Show(string location, Action? onContinue)
    {
        Logger.Info("ZRPInterstitials::Show:location=" + location);
        // The result is ignored, so onContinue runs after a refusal as well as after a close. The
        // returned value tells whether the kit accepted.
        return pending.Start(Native, "show", location, _ => onContinue?.Invoke());
    }

    internal static ZRPDelegate MakeDelegate() => new ZRPDelegate()
        .On("OnInterstitialLoaded")
        .On("OnInterstitialShown", _ => ZRPCore.OnPauseMusic.Raise(true))
        .On("OnInterstitialClosed", _ => pending.Finish(true));
}

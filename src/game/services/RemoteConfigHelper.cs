using Zorvane.ZRPlugins;

namespace Vandrelle.Game.Services;

/// <summary>Says when the publisher's remote switches can be trusted, and reads them.</summary>
public sealed class RemoteConfigHelper : Component
{
    private static bool isRemoteReady;

    static RemoteConfigHelper() => App.OnShutdown(() =>
    {
        isRemoteReady = false;
        OnRemoteReady.Clear();
    });

    public static Signal<bool> OnRemoteReady { get; } = new();

    /// <summary>Seconds to wait for the fetch before going on with the defaults.</summary>
    public float RemoteTimeOut { get; init; } = 12;

    public static bool IsRemoteReady() => isRemoteReady;

    public static bool GetBool(string key, bool defaultVal)
    {
        var text = ZRPAnalytics.GetStringValue(key);
        if (bool.TryParse(text, out var value)) return value;
        if (text is "1" or "0") return text == "1";
        Logger.Warning(text == ""
            ? $"Can't find firebase value for key {key}, returning default value ({defaultVal})"
            : $"Can't parse firebase value {text} for key {key}, returning default value ({defaultVal})");
        return defaultVal;
    }

    protected override void OnCreate()
    {
        ZRPAnalytics.OnRemoteFetchCompletedEvent.Add(OnFetchCompleted);
        StartRoutine(AwaitFetch());
    }

    protected override void OnDispose() => ZRPAnalytics.OnRemoteFetchCompletedEvent.Remove(OnFetchCompleted);

    private static void SetReady()
    {
        isRemoteReady = true;
        OnRemoteReady.Raise(true);
    }

    // A failed fetch is as final as a good one: the switches then read their defaults.
    private void OnFetchCompleted(bool succeeded) => SetReady();

    private IEnumerator<Wait> AwaitFetch()
    {
        for (var left = RemoteTimeOut; !ZRPAnalytics.IsRemoteFetchComplete() && left > 0; left--) yield return Wait.Seconds(1);
        SetReady();
    }
}

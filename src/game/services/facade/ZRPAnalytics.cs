/*
 * Passes events to the kit as JSON and reads remote configuration from it. Values in Overrides are
 * looked up before the kit is asked. The end of a fetch arrives as a message to the delegate from
 * MakeDelegate, which raises OnRemoteFetchCompletedEvent for the game.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Zorvane.ZRPlugins;

/// <summary>The kit's analytics and its remote configuration.</summary>
public static class ZRPAnalytics
{
    public const long ANALYTICS_TARGET_FLURRY = 0;
    public const long ANALYTICS_TARGET_ZR_ANALYTICS = 1;
    public const long ANALYTICS_TARGET_DELTA_DNA = 2;
    public const long ANALYTICS_TARGET_FIREBASE = 4;

    internal static readonly NativeService Native =
        new(nameof(ZRPAnalytics), "getAnalytics", "failed to get analytics native instance.");

    /// <summary>
    /// Overrides and listeners are static, so they are dropped here to keep them out of the next
    /// run in the same process.
    /// </summary>
    static ZRPAnalytics() => App.OnShutdown(() =>
    {
        Overrides.Clear();
        OnRemoteFetchCompletedEvent.Clear();
    });

    /// <summary>Local values that hold over the remote configuration.</summary>
    public static Dictionary<string, object> Overrides { get; } = [];

    /// <summary>Raised with whether the fetch succeeded.</summary>
    public static Signal<bool> OnRemoteFetchCompletedEvent { get; } = new();

    /// <summary>
    /// Shorthand for an event that goes to the Firebase target.
    /// </summary>
    public static void LogEvent(string eventName, IDictionary<string, object?>? parameters, bool timed, bool isInternal) =>
        LogEvent(ANALYTICS_TARGET_FIREBASE, eventName, parameters, timed, isInternal);

    public static void LogEvent(
        long targets, string eventName, IDictionary<string, object?>? parameters, bool timed, bool isInternal)
    {
        Logger.Info("ZRPAnalytics::LogEvent:eventName=" + eventName);
        if (eventName == "ad_impression")
        {
            Logger.Warning("ZRPAnalytics::LogEvent: eventName is ad_impression. " +
                "This is a reserved event name and should not be used. It will not be sent.");
            return;
        }
        // The parameters become text before the call, so the caller may clear and refill its
        // dictionary afterwards, as EventsController does. Null is sent as an empty object.
        var json = parameters is null ? "{}" : JsonConvert.SerializeObject(parameters);
        Native.Call("logEvent", targets, eventName, json, timed, isInternal);
    }

    public static string GetStringValue(string key)
    {
        Logger.Info("ZRPAnalytics::GetStringValue:key=" + key);
        // The invariant culture keeps an overriding 0.5 as "0.5" on a device that writes "0,5". A
        // boolean true comes back as "True". With neither an override nor a kit, the result is
        // empty.
        return Overrides.TryGetValue(key, out var value)
            ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""
            : Native.AskText("getStringValue", key);
    }

    /// <summary>
    /// Asks the kit each time and keeps nothing, so it is false where there is no kit.
    /// </summary>
    public static bool IsRemoteFetchComplete() => Native.Ask("didFetchComplete");

    internal static ZRPDelegate MakeDelegate() => new ZRPDelegate().On("onRemoteFetchCompleted", reply =>
    {
        // A reply without a readable flag counts as a failed fetch, and listeners are still told.
        var succeeded = reply.Flag("fetchSucceeded");
        Logger.Info("ZRPAnalytics::NotifyOnRemoteFetchCompletedEvent:fetchSucceeded=" + succeeded);
        OnRemoteFetchCompletedEvent.Raise(succeeded);
    });
}

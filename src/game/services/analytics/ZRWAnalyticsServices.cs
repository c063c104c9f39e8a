/*
 * Connects the game's analytics service to ZRPAnalytics. Initialize lets EventsController
 * subscribe to the signals inherited from the base class, and the events it builds come back
 * through LogEvent. The remote configuration's state arrives separately, through a subscription
 * held from OnCreate to OnDispose.
 */
using Zorvane.ZRPlugins;

namespace ZRW.Services;

/// <summary>Sends the game's analytics events to the kit.</summary>
public sealed class ZRWAnalyticsServices : IZRWAnalyticsServices
{
    private bool isRemoteConfigReady;

    public override void Initialize() => EventsController.Initialize();

    public override bool IsRemoteConfigReady() => isRemoteConfigReady;

    public override void LogEvent(string eventName, IDictionary<string, object?> parameters) => Logger.Guard(() =>
    {
        // Runs before the log line is built, so the event has already gone to the kit if
        // formatting a value throws.
        ZRPAnalytics.LogEvent(ZRPAnalytics.ANALYTICS_TARGET_FIREBASE, eventName, parameters, timed: false, isInternal: false);
        var lines = string.Join('\n', parameters.Select(parameter => $"{parameter.Key}: {parameter.Value}"));
        Logger.Info($"DDNA Event: {eventName} params:\n {lines}");
    });

    protected override void OnCreate()
    {
        CustomLog.Log("OnRemoteFetchCompletedEvent subscribed");
        ZRPAnalytics.OnRemoteFetchCompletedEvent.Add(OnRemoteConfigReady);
    }

    protected override void OnDispose() => ZRPAnalytics.OnRemoteFetchCompletedEvent.Remove(OnRemoteConfigReady);

    private void OnRemoteConfigReady(bool succeeded)
    {
        CustomLog.Log("OnRemoteConfigReady:: Remote Configuration " + succeeded);
        // Set whatever the result, so ready means that a fetch has ended, not that it succeeded.
        isRemoteConfigReady = true;
    }
}

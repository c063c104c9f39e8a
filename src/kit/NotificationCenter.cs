using Newtonsoft.Json;

namespace Vandrelle.Kit;

/// <summary>A notification in the schedule.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, Notification Notification);

/// <summary>
/// Takes the place of the phone's notification service. Channels and schedule are kept in the player's folder.
/// A notification that falls due while the game runs comes down over it as a banner (<see cref="NoticeBanner"/>).
/// One that fell due while the game was closed had nowhere to appear: the latest of them counts, at the next start,
/// as the one through which the player came back, and the others are dropped.
/// </summary>
public sealed class NotificationCenter : Component, INotificationService
{
    private readonly PlayerFile file;
    private readonly NoticeBanner banner;
    private State state = new();

    public NotificationCenter(string folder, IKitViews views)
    {
        (file, banner) = (new(folder, "notifications.json"), new(views, Answer));
        file.Use(Load);
        state.Scheduled.RemoveAll(entry => entry?.Notification is null);
        var missed = state.Scheduled.FindAll(entry => entry.Notification.FireTime <= Clock.Now);
        LaunchedBy = missed.MaxBy(entry => entry.Notification.FireTime)?.Id;
        if (missed.Count > 0) Change(() => state.Scheduled.RemoveAll(missed.Contains));
    }

    /// <summary>
    /// Raised when a notification falls due, and again when the player taps its banner or lets it pass: then with
    /// the intent "Opened" or "Dismissed", the phone's two answers that the notification package listens for.
    /// </summary>
    public Signal<int, Notification> Received { get; } = new();

    public int? LaunchedBy { get; }

    public IReadOnlyDictionary<string, NotificationChannel> Channels => state.Channels;
    public IReadOnlyList<ScheduledNotification> Scheduled => state.Scheduled;

    /// <summary>What fell due and has had no answer yet: the one on the banner first, then those waiting for it.</summary>
    public IReadOnlyList<ScheduledNotification> Displayed => banner.Waiting;

    public bool HasPermission(string permission) => state.Permissions.Contains(permission);

    // The banners are the game's own drawing, so there is nothing to ask the player.
    public void RequestPermission(string permission) => Change(() => state.Permissions.Add(permission));

    public void RegisterChannel(NotificationChannel channel) => Change(() => state.Channels[channel.Id] = channel);

    public int Send(Notification notification, string channelId, int? id = null)
    {
        var entry = new ScheduledNotification(id ?? ++state.LastId, channelId, notification);
        state.Scheduled.RemoveAll(other => other.Id == entry.Id);
        Change(() => state.Scheduled.Add(entry));
        return entry.Id;
    }

    public void Cancel(int id)
    {
        banner.Withdraw(entry => entry.Id == id);
        Change(() => state.Scheduled.RemoveAll(entry => entry.Id == id));
    }

    public void CancelScheduled() => Change(state.Scheduled.Clear);

    public void CancelDisplayed() => banner.Withdraw(_ => true);

    protected override void OnFrame()
    {
        if (state.Scheduled.Count > 0 && FirstDue(Clock.Now) is { } due) Deliver(due);
        banner.Update();
    }

    private ScheduledNotification? FirstDue(DateTime now)
    {
        foreach (var entry in state.Scheduled)
            if (entry.Notification.FireTime <= now) return entry;
        return null;
    }

    private void Deliver(ScheduledNotification entry)
    {
        Cancel(entry.Id);
        banner.Add(entry);
        Received.Raise(entry.Id, entry.Notification);
    }

    private void Answer(ScheduledNotification entry, string intent) =>
        Received.Raise(entry.Id, entry.Notification with { Intent = intent });

    private void Load(string path)
    {
        var options = new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore };
        if (File.Exists(path)) state = JsonConvert.DeserializeObject<State>(File.ReadAllText(path), options) ?? state;
    }

    private void Change(Action change)
    {
        change();
        file.Use(path =>
        {
            // Written aside and then moved, so that a crash cannot leave half a schedule.
            File.WriteAllText(path + ".new", JsonConvert.SerializeObject(state, Formatting.Indented));
            File.Move(path + ".new", path, overwrite: true);
        });
    }

    private sealed class State
    {
        /// <summary>Starts far above the ids that callers choose for themselves.</summary>
        public int LastId { get; set; } = 1_000_000;

        public HashSet<string> Permissions { get; } = [];
        public Dictionary<string, NotificationChannel> Channels { get; } = [];
        public List<ScheduledNotification> Scheduled { get; } = [];
    }
}

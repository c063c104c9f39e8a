using Newtonsoft.Json;

namespace Vandrelle.Kit;

/// <summary>A notification in the schedule.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, Notification Notification);

/// <summary>
/// Takes the place of the phone's notification service. Channels and schedule are kept in the player's folder;
/// a notification falls due only while the game runs, and one whose time passed in between is dropped.
/// </summary>
public sealed class NotificationCenter : Component, INotificationService
{
    private readonly PlayerFile file;
    private readonly List<ScheduledNotification> displayed = [];
    private State state = new();

    public NotificationCenter(string folder)
    {
        file = new(folder, "notifications.json");
        file.Use(Load);
        state.Scheduled.RemoveAll(entry => entry?.Notification is null || entry.Notification.FireTime <= Clock.Now);
    }

    public Signal<int, Notification> Received { get; } = new();
    public int? LaunchedBy => null;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => state.Channels;
    public IReadOnlyList<ScheduledNotification> Scheduled => state.Scheduled;
    public IReadOnlyList<ScheduledNotification> Displayed => displayed;

    public bool HasPermission(string permission) => state.Permissions.Contains(permission);

    // Nothing ever appears outside the game, so there is nothing to ask the player.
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
        displayed.RemoveAll(entry => entry.Id == id);
        Change(() => state.Scheduled.RemoveAll(entry => entry.Id == id));
    }

    public void CancelScheduled() => Change(state.Scheduled.Clear);

    public void CancelDisplayed() => displayed.Clear();

    protected override void OnFrame()
    {
        if (state.Scheduled.Count > 0 && FirstDue(Clock.Now) is { } due) Deliver(due);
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
        displayed.Add(entry);
        Received.Raise(entry.Id, entry.Notification);
    }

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

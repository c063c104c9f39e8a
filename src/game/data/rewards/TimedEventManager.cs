namespace Vandrelle.Game.Data;

/// <summary>Runs the countdowns to timed rewards, which advance only while the game has the player's attention.</summary>
public sealed partial class TimedEventManager : Component
{
    public readonly TimedEventEvent OnEventAdded = new();
    public readonly TimedEventEvent OnEventRemoved = new();
    public readonly List<TimedEvent> Events = [];

    public int EventsCompleted;

    private bool paused;

    private static ControllerModel Model => Controller.Model;

    /// <summary>Does nothing: the manager is ready as soon as it exists.</summary>
    public void Init() { }

    /// <summary>Starts a countdown of so many seconds, unless there is no reward for it.</summary>
    public void AddEvent(string id, float duration, RewardData? reward)
    {
        if (reward is null) return;
        Logger.Info("ADD REWARD");
        var added = new TimedEvent
        {
            EventId = id,
            EventState = State.RUNNING,
            Duration = TimeSpan.FromSeconds(duration),
            Reward = reward,
        };
        Events.Add(added);
        OnEventAdded.Raise(added);
    }

    /// <summary>Takes back a saved event, if timed events are still switched on.</summary>
    public void LoadEvent(TimedEvent saved)
    {
        if (Model.Settings.TimedEnabled) Events.Add(saved);
    }

    /// <summary>Retires a claimed event. Granting its reward and saving are up to the caller.</summary>
    public void CompleteEvent(TimedEvent? claimed)
    {
        if (claimed is null) return;
        EventsCompleted++;
        claimed.ChangeState(State.COMPLETED);
        Events.Remove(claimed);
        OnEventRemoved.Raise(claimed);
    }

    /// <summary>The reward for a new event, passing over the entries of which nothing is left to give.</summary>
    public RewardData? GetNextReward() =>
        Enumerable.Range(0, Model.Settings.TimedRewards?.ProtoRewards.Count ?? 0)
            .Select(GetNextReward)
            .FirstOrDefault(reward => reward is not null);

    /// <summary>What the entry so many places after the one in turn would give.</summary>
    public RewardData? GetNextReward(int offset)
    {
        if (Model.Settings.TimedRewards is not { } rewards) return null;

        var unpromised = Model.HiddenBlades(BladeDef.BladeSource.TIMED)
            .Where(blade => !Events.Exists(other => other.Reward?.BladeData == blade));
        var reward = Rewards.Resolve(rewards.GetRewardProto(offset + EventsCompleted + Events.Count), unpromised);
        reward?.RewardSource = RewardData.Source.TIMED_EVENT;
        return reward;
    }

    public void Destroy()
    {
        OnEventAdded.Clear();
        OnEventRemoved.Clear();
        Events.ForEach(timed => timed.Destroy());
        Events.Clear();
    }

    protected override void OnFrame()
    {
        if (paused || Events.Count == 0) return;

        var now = Clock.UtcNow;
        // Backward, and checked again at each step, because a listener may complete events.
        for (var i = Events.Count - 1; i >= 0; i--)
        {
            if (i < Events.Count && Events[i].EventState == State.RUNNING) Advance(Events[i], now);
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        paused = !hasFocus;
        if (paused) return;
        foreach (var timed in Events) timed.TimeLast = Clock.UtcNow;
    }

    private static void Advance(TimedEvent timed, DateTime now)
    {
        // A clock that is set back must not take away time already waited.
        if (now > timed.TimeLast) timed.TimeElapsed += now - timed.TimeLast;
        timed.TimeLast = now;

        var ended = timed.TimeElapsed >= timed.Duration;
        if (ended) Model.Save();
        timed.OnTimeChanged.Raise(timed);
        if (ended) timed.ChangeState(State.ENDED);
    }
}

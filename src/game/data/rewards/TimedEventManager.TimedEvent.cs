namespace Vandrelle.Game.Data;

/// <summary>A listener list that carries a timed event.</summary>
public sealed class TimedEventEvent : Signal<TimedEventManager.TimedEvent>;

public sealed partial class TimedEventManager
{
    /// <summary>An event runs, ends with its reward waiting, and is completed when the player claims that.</summary>
    public enum State { DISABLED, RUNNING, ENDED, COMPLETED }

    /// <summary>A countdown with a reward.</summary>
    public sealed class TimedEvent
    {
        public readonly TimedEventEvent OnTimeChanged = new();
        public readonly TimedEventEvent OnStateChanged = new();

        public State EventState;
        public string? EventId;
        public TimeSpan Duration;
        public TimeSpan TimeElapsed;

        /// <summary>When the event last advanced. In UTC, so that a change of time zone or summer time does not count.</summary>
        public DateTime TimeLast = Clock.UtcNow;

        public RewardData? Reward;

        public void Destroy()
        {
            Reward = null;
            OnTimeChanged.Clear();
            OnStateChanged.Clear();
        }

        internal void ChangeState(State state)
        {
            EventState = state;
            OnStateChanged.Raise(this);
        }
    }
}

/*
 * Shows one timed event as a button with a countdown and a draining icon. Init binds it to the
 * event and subscribes to its time and state signals, which redraw it through ShowTime and
 * ShowState. Destroy unsubscribes, so that a pooled button no longer follows its former event.
 */
using static Vandrelle.Game.Data.TimedEventManager;

namespace Vandrelle.Game.UI;

/// <summary>Counts down to a timed event's reward, and then invites the player to claim it.</summary>
public sealed class ButtonTimedEvent : ButtonBase2
{
    /// <summary>Drains along with the button's own icon.</summary>
    public Image? IconBlade { get; init; }

    public required SceneObject Running { get; init; }

    /// <summary>The look once the reward can be claimed.</summary>
    public required SceneObject Active { get; init; }

    public Label[] TextAmount { get; init; } = [];
    public TimedEvent? TimedEvent { get; set; }

    /// <summary>
    /// Other reward types, and no reward at all, give null.
    /// </summary>
    public static string? PoolKeyFor(RewardData.Type? reward) => reward switch
    {
        RewardData.Type.BLADE => "ButtonTimedEventBlade",
        RewardData.Type.LEVEL => "ButtonTimedEventLevel",
        RewardData.Type.COINS => "ButtonTimedEventCoins",
        _ => null,
    };

    public ButtonTimedEvent Init(TimedEvent evt)
    {
        TimedEvent = evt;
        evt.OnTimeChanged.Add(ShowTime);
        evt.OnStateChanged.Add(ShowState);
        // Draws the present state at once, as the signals report only later changes.
        ShowState(evt);
        foreach (var amount in TextAmount) amount.SetText($"+{evt.Reward?.Value ?? 0}");
        return this;
    }

    public override void Destroy()
    {
        TimedEvent?.OnTimeChanged.Remove(ShowTime);
        TimedEvent?.OnStateChanged.Remove(ShowState);
        TimedEvent = null;
        base.Destroy();
    }

    private void ShowState(TimedEvent evt)
    {
        // Any other state leaves the button looking as it did.
        if (evt.EventState is not (State.RUNNING or State.ENDED)) return;

        Running.Active = evt.EventState == State.RUNNING;
        Active.Active = evt.EventState == State.ENDED;
        ShowTime(evt);
    }

    private void ShowTime(TimedEvent evt)
    {
        // Held at zero once the duration has passed. With 5:00 in total and 1:30 elapsed, 210 of
        // 300 seconds remain, so the text reads 3:30 and the icons are filled to 0.7.
        var remaining = evt.TimeElapsed < evt.Duration ? evt.Duration - evt.TimeElapsed : TimeSpan.Zero;
        var fill = Maths.Ratio((float)remaining.TotalSeconds, (float)evt.Duration.TotalSeconds);
        Text?.SetText($"{remaining.Minutes:D1}:{remaining.Seconds:D2}");
        Icon?.FillAmount = fill;
        IconBlade?.FillAmount = fill;
    }
}

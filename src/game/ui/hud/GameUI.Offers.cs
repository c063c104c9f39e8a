/*
 * Offers rewards outside the normal course of a level. At most one floating offer is held, and
 * SetLevel replaces or removes it through TryAddFloating. Timed events have a button each where
 * one can be spawned, kept in TimedEventButtons and added or removed as the event manager signals.
 */
using static Vandrelle.Game.Data.TimedEventManager;

namespace Vandrelle.Game.UI;

// Rewards that come and go: the floating offer and the timed events.
public sealed partial class GameUI
{
    private Floating? floating;

    /// <summary>Covers the screen, behind the dialogs.</summary>
    public required UiRect floatingHolder { private get; init; }

    public required UiRect buttonsRightHolder { private get; init; }
    public List<ButtonTimedEvent> TimedEventButtons { get; } = [];

    public void OnFloatingClicked() => Pause();

    public void OnFloatingClaimed(bool success)
    {
        Pooler.DestroyPoolable(ref floating);
        if (!success) return;

        // The count feeds GetNextReward in TryAddFloating, so it advances and is saved only after
        // a successful claim. The offer itself is gone either way.
        Player.floatingClaimed++;
        Player.Save();
    }

    private void TryAddFloating(LevelData data)
    {
        // Comes before the checks, so that a level that does not qualify also loses the former
        // offer.
        Pooler.DestroyPoolable(ref floating);
        if (data.Def.Type != LevelDef.LevelType.DEFAULT || !Settings.FloatingEnabled) return;
        // A null or empty list sets no restriction. With 3 and 7 listed, an offer needs exactly 3
        // or 7 completed levels.
        if (Settings.FloatingLevels is { Count: > 0 } levels && !levels.Contains(Player.ResLevelsCompleted.amount)) return;
        if (Settings.FloatingRewards?.GetNextReward(Player.floatingClaimed, BladeDef.BladeSource.FLOATING) is not { } reward) return;

        reward.RewardSource = RewardData.Source.FLOATING;
        floating = Pooler.Spawn<Floating>(floatingHolder)?.Init(reward);
    }

    private void FollowTimedEvents()
    {
        Listen(Player.TimedEventManager.OnEventAdded, AddTimedEventButton);
        Listen(Player.TimedEventManager.OnEventRemoved, RemoveTimedEventButton);
        // The signals report later changes alone, so events that already exist get their buttons
        // here.
        Player.TimedEventManager.Events.ForEach(AddTimedEventButton);
    }

    private void AddTimedEventButton(TimedEvent timedEvent)
    {
        var key = ButtonTimedEvent.PoolKeyFor(timedEvent.Reward?.RewardType);
        if (Pooler.Spawn<ButtonTimedEvent>(key, buttonsRightHolder) is not { } button) return;

        button.Init(timedEvent).OnClicked.Add(_ => OnTimedEventClicked(timedEvent));
        TimedEventButtons.Add(button);
    }

    private void RemoveTimedEventButton(TimedEvent timedEvent)
    {
        // The search relies on the button's TimedEvent, which Destroy clears, so the button is
        // found and taken off the list before it is destroyed.
        if (TimedEventButtons.Find(button => button.TimedEvent == timedEvent) is not { } found) return;

        TimedEventButtons.Remove(found);
        found.Destroy();
    }

    private void OnTimedEventClicked(TimedEvent timedEvent)
    {
        Pause();
        // The dialog opens for an ended event that has a reward. Completing the event is handed to
        // the dialog as a callback and does not happen on the tap.
        if (timedEvent is not { EventState: State.ENDED, Reward: { } reward }) return;

        DialogView.AddDialog<DialogReward>(dialog => dialog.Init(reward, -1, () => Player.TimedEventManager.CompleteEvent(timedEvent)));
    }
}

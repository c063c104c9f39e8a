namespace Vandrelle.Game.UI;

/// <summary>
/// What every dialog after a won level does: it pays the level's coins, offers what its points completed, and decides what
/// comes next. Nothing else moves the game on while it is up, so every way out of it leads somewhere.
/// </summary>
public abstract class LevelWonDialog : DialogBase
{
    private LevelPrize? prize;

    public required Label Title { get; init; }
    public AudioClip? CoinGain { get; init; }

    protected static Settings Settings => Controller.Model.Settings;
    protected static Translations Texts => Controller.Model.Translations;

    protected LevelPrize Prize => prize ?? throw new InvalidOperationException($"{this} is not open.");
    protected bool IsWatchingVideo { get; private set; }
    protected virtual bool MysteryNeedsVideo => Settings.hasAds && Prize.Mystery is { Def.RVUnlock: true };

    /// <summary>The quiet way out, which waits a moment before it shows beside an offer.</summary>
    protected abstract FadeGroup? LaterGroup { get; }

    public override void OnShadeClick() { }

    public override bool OnBackPress()
    {
        if (!IsWatchingVideo) MoveOn();
        return true;
    }

    public override void Destroy()
    {
        StopRoutines();
        ShowLaterAtOnce();
        (prize, IsWatchingVideo) = (null, false);
        CoinCounter.Return(this);
        base.Destroy();
    }

    /// <summary>Takes the game to whatever follows this dialog.</summary>
    protected abstract void Leave();

    /// <summary>The start of every set-up. The coins are the player's at once, and show when the counter catches up.</summary>
    /// <param name="revealBlade">False for a dialog that reveals a completed blade itself, later in its set-up.</param>
    protected void SetUp(
        LevelPrize won, bool addLevelReward, bool addUnlockReward = true, bool whitenCounter = true, bool revealBlade = true)
    {
        (prize, ShadeOpacity, Title.Text) = (won, 0, Texts.Get(won.TitleKey));
        SetSizeStretched();
        CoinCounter.Lend(this, whitenCounter);
        var unlockReward = addUnlockReward ? won.CompletedMystery?.Def.RewardUnlock ?? 0 : 0;
        CoinCounter.GrantUnseen((addLevelReward ? won.Level.Def.Reward : 0) + unlockReward);
        won.RevealMystery(MysteryNeedsVideo);
        if (revealBlade) won.RevealBlade();
    }

    protected void MoveOn()
    {
        if (State != DialogState.OPEN) return;
        Leave();
        Hide();
    }

    protected IEnumerator<Wait> MoveOnAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        MoveOn();
    }

    protected void Cut()
    {
        if (!MysteryNeedsVideo) TakeMystery(byVideo: false);
    }

    protected void Watch(ButtonBaseRV button, Action<bool> onResult) => button.Watch(onResult, prizeId: Prize.CompletedId);

    protected void BeginVideo()
    {
        StopRoutines();
        (IsWatchingVideo, CanvasGroup.Interactable) = (true, false);
    }

    /// <summary>A rewarded video takes the prize. Any other result does what "later" does.</summary>
    protected void EndVideo(bool rewarded)
    {
        (IsWatchingVideo, CanvasGroup.Interactable) = (false, State == DialogState.OPEN);
        ShowLaterAtOnce();
        if (rewarded) Prize.TakeBlade();
        if (rewarded && Prize.CompletedMystery is not null) TakeMystery(byVideo: true);
        else MoveOn();
    }

    protected void FadeLaterIn(float delay) => LaterGroup?.TweenAlpha(1, 0.3f).Delayed(delay);

    protected override void OnHideStart()
    {
        StopRoutines();
        base.OnHideStart();
    }

    private void TakeMystery(bool byVideo)
    {
        if (Prize.TakeMystery(byVideo) && prize is not null) Destroy();
    }

    private void ShowLaterAtOnce()
    {
        LaterGroup?.StopTweens();
        LaterGroup?.Alpha = 1;
    }
}

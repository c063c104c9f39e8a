namespace Vandrelle.Game.UI;

/// <summary>Shows the reward of a timed event or a floating offer, and grants it when it is claimed.</summary>
public class DialogReward : DialogBase
{
    private readonly Pooler.PoolableTracker tracker = new();
    private Reward? reward;
    private Action? _onClaimed;
    private float autoClaimTime;
    private Tween? delayedClaim;
    private bool isClaimed;

    // The coins or the blade are the player's, and saved, ahead of the claim that shows them.
    private bool isGranted;

    public required ButtonBase2 ButtonClaim { get; init; }
    public required UiRect rewardHolder { get; init; }
    public required ShopTab tabShop { get; init; }
    public required ParticleCurves particleCurves { get; init; }
    public AudioClip? coinGain { get; init; }
    public RewardData? RewardData { get; private set; }

    private bool AwaitsAutomaticClaim => autoClaimTime >= 0 && !isClaimed && RewardData is not null;
    private UiRect RewardPicture => reward?.Icon.UiRect ?? rewardHolder;

    /// <param name="autoClaimTime">The seconds after which the reward claims itself; below 0 it waits for the button.</param>
    /// <param name="onClaimed">Runs at most once.</param>
    public void Init(RewardData rewardData, float autoClaimTime, Action? onClaimed)
    {
        (RewardData, this.autoClaimTime, _onClaimed, isClaimed, isGranted) = (rewardData, autoClaimTime, onClaimed, false, false);
        ShadeOpacity = 0;
        tabShop.Hide();
        SetSizeStretched();
        CoinCounter.Lend(this);

        ButtonClaim.SetText(Controller.Model.Translations.Get(rewardData.RewardType == RewardData.Type.LEVEL ? "cutit" : "claim"));
        ButtonClaim.OnClicked.Add(OnClaim);
        ButtonClaim.SceneObject.Active = autoClaimTime < 0;
        SpawnReward();

        // A reward that claims itself has been paid for with a video: a game killed before the claim must not lose it.
        if (autoClaimTime >= 0) Grant(rewardData);
        Init();
    }

    public void Hide(float delay)
    {
        if (BeginHide()) FadeOut(0.2f, delay);
    }

    // A reward that claims itself was paid for with a video: the back key takes it, rather than throw it away.
    public override bool OnBackPress()
    {
        if (!AwaitsAutomaticClaim) return base.OnBackPress();
        OnClaim(null);
        return true;
    }

    public override void Destroy()
    {
        delayedClaim?.Stop();
        ClaimUnseen();
        (_onClaimed, RewardData) = (null, null);
        Pooler.DestroyPoolable(ref reward);
        tracker.Destroy();
        tabShop.Hide();
        ButtonClaim.Destroy();
        CoinCounter.Return(this);
        base.Destroy();
    }

    public virtual void OnClaim(ButtonBase2? button)
    {
        if (isClaimed || RewardData is not { } claimed) return;
        isClaimed = true;
        delayedClaim?.Stop();

        // The change of level destroys this dialog, and the callback with it. A grant saves at once, so what the claim
        // completes is done first, for that one save to hold both.
        ReportClaim();
        switch (claimed.RewardType)
        {
            case RewardData.Type.LEVEL: AddLevel(claimed.Value); break;
            case RewardData.Type.COINS: AddCoins(claimed.Value); break;
            case RewardData.Type.BLADE: AddBlade(claimed.BladeData); break;

            // Nothing to grant, so no flight whose end would close the dialog.
            default: Hide(); break;
        }
        Controller.Model.Save();
    }

    protected virtual void SpawnReward()
    {
        var key = RewardData?.RewardType switch
        {
            RewardData.Type.BLADE => "RewardBlade",
            RewardData.Type.LEVEL => "RewardLevel",
            RewardData.Type.COINS => "RewardCoins",
            _ => null,
        };
        if (RewardData is { } shown) reward = Pooler.Spawn<Reward>(key, rewardHolder)?.Init(shown);
    }

    protected virtual void AddLevel(int id)
    {
        var hasStarted = Controller.Model.Levels.GetReward(id) is not null
            && GameController.Model.SetLevelReward(id, animate: true, new(GameLevelData.LevelChangeData.REWARD));

        // Without a level to start, no change of level comes to clear the dialog away.
        if (!hasStarted) Hide();
    }

    // The coins are the player's, and saved, as the claim is made, together with the timed event that it completes: a game
    // killed while they fly keeps both. Only the count-up waits for the first coin to land.
    protected virtual void AddCoins(int coinsAmount)
    {
        if (!isGranted) CoinCounter.GrantUnseen(coinsAmount);
        new CoinFlight(this, tracker.Track).Launch(RewardPicture.Position, () =>
        {
            CoinCounter.CountUp(coinsAmount, coinGain);
            Hide(delay: 1);
        }, particleCurves);
    }

    protected virtual void AddBlade(BladeData? blade)
    {
        if (blade is null)
        {
            // No blade, so no flight whose end would close the dialog.
            Hide();
            return;
        }

        tabShop.Receive(blade, RewardPicture, endScale: 0.1f, tracker.Track, particleCurves,
            size: reward is null ? new(100) : null, onStart: () => reward?.Icon.Enabled = false, onArrival: () => Hide(delay: 0.5f));
        if (isGranted) blade.TakeUp();
        else blade.Award();
    }

    protected override void PlayShow() => FadeIn(0.4f, delay: 0.3f);

    protected override void PlayHide() => FadeOut(0.2f, delay: 0.2f);

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        if (!AwaitsAutomaticClaim) return;
        CanvasGroup.Interactable = false;
        delayedClaim = Tween.Call(autoClaimTime, () => OnClaim(null), this).InRealTime();
    }

    protected override void OnDispose()
    {
        ClaimUnseen();
        base.OnDispose();
    }

    /// <summary>
    /// A reward that claims itself was paid for with a video, so it must not go with the dialog. A level cannot be started
    /// from here, and stays on offer.
    /// </summary>
    private void ClaimUnseen()
    {
        if (!AwaitsAutomaticClaim || RewardData is not { RewardType: not RewardData.Type.LEVEL } earned) return;
        isClaimed = true;
        Grant(earned);
        if (earned.RewardType == RewardData.Type.BLADE) earned.BladeData?.TakeUp();
        ReportClaim();
    }

    /// <summary>Gives the coins, unseen until they fly, or brings the blade out; and saves. Only once.</summary>
    private void Grant(RewardData earned)
    {
        if (isGranted) return;
        isGranted = true;
        if (earned.RewardType == RewardData.Type.COINS) CoinCounter.GrantUnseen(earned.Value);
        else if (earned.RewardType == RewardData.Type.BLADE) earned.BladeData?.Release();
        Controller.Model.Save();
    }

    private void ReportClaim()
    {
        (var report, _onClaimed) = (_onClaimed, null);
        report?.Invoke();
    }
}

/*
 * Offers three prizes side by side and gives the chosen one for a rewarded video. Init captions
 * and wires the buttons and builds one analytics record per slot; a press on a prize stores its
 * slot and starts the video, and OnAdWatched later reads that slot back to find both the record
 * and the prize. The slot number ties everything together, so RewardItem, Awards, adDatas and
 * prizes must keep the same order. Destroy undoes the subscriptions and loans that Init made.
 * Since the video can outlive the dialog, the granting methods check IsPooled before they use
 * anything on screen.
 */
using static ZRW.Services.IZRWAnalyticsServices;

namespace Vandrelle.Game.UI;

/// <summary>The special offer after a won level: one of three prizes, for a video.</summary>
public sealed partial class DialogOffer : DialogBase
{
    private const string Location = "special_offer";
    /// <summary>
    /// Counted from the video's result, to leave the flights time to land before the dialog hides.
    /// </summary>
    private const float SecondsAfterVideo = 3;

    /// <summary>
    /// Award names for analytics, indexed by RewardItem: CENTER is 1, so it reports "coins_blade".
    /// </summary>
    private static readonly string[] Awards = ["coins", "coins_blade", "blade"];

    private readonly Pooler.PoolableTracker poolables = new();
    private AdData[] adDatas = [];
    private bool adReady;
    private RewardItem rewardItem;

    public enum RewardItem { TOP, CENTER, BOTTOM }

    public required Label textTitle { get; init; }
    public required Label premiumOffer { get; init; }
    public required ButtonBase ButtonTop { get; init; }
    public required ButtonBase ButtonCenter { get; init; }
    public required ButtonBase ButtonBottom { get; init; }
    public required ButtonBase ButtonLater { get; init; }
    public required ShopTab tabShop { get; init; }
    public AudioClip? coinGain { get; init; }

    /// <summary>
    /// Built anew on each read. Delegates to the same method of the same object compare equal, so
    /// Destroy can remove the handlers that Init added from an earlier copy.
    /// </summary>
    private (ButtonBase Button, string Caption, Action<ButtonBase> Handler)[] Buttons =>
    [
        (ButtonTop, "get_it", OnButtonTop),
        (ButtonCenter, "get_it", OnButtonCenter),
        (ButtonBottom, "get_it", OnButtonBottom),
        (ButtonLater, "lose_it", OnButtonLater),
    ];

    public void Init(MissionStartedData missionData)
    {
        var texts = Controller.Model.Translations;
        SetSizeStretched();
        (ShadeOpacity, premiumOffer.Text, textTitle.Text) = (0, texts.Get("premium_offer"), texts.Get("special_offer"));
        foreach (var (button, caption, handler) in Buttons)
        {
            button.Text?.Text = texts.Get(caption);
            button.OnClicked.Add(handler);
        }
        CoinCounter.Lend(this);
        tabShop.Hide();

        ZRWrapper.RewardedAds.OnReady.Add(OnRVReady);
        adReady = false;
        // Asks at once, because OnReady tells only of later changes. It must run before adDatas is
        // built, as the records copy adReady.
        OnRVReady();
        var userLevel = Controller.Model.ResUserLevel.amount;
        adDatas = [.. Awards.Select(award => new AdData(Location, adReady, userLevel, missionData.MissionID, award, award, 1))];
        FillSlots();
        // Runs last, once captions, handlers and records are in place.
        Init();
    }

    /// <summary>
    /// Leaves out the base handling, so the back key does not close the offer through it;
    /// ButtonLater is the way to decline.
    /// </summary>
    public override bool OnBackPress() => false;

    public override void Destroy()
    {
        tabShop.Hide();
        poolables.Destroy();
        Pooler.DestroyPoolable(prizeItems);
        ZRWrapper.RewardedAds?.OnReady.Remove(OnRVReady);
        StopRoutines();
        CoinCounter.Return(this);
        foreach (var (button, _, handler) in Buttons) button.OnClicked.Remove(handler);
        base.Destroy();
    }

    protected override void OnShowEnd()
    {
        // Three impressions, one per prize, raised when the show has ended rather than in Init.
        foreach (var adData in adDatas) ZRWrapper.Analytics.OnRVImpression.Raise(adData);
        base.OnShowEnd();
    }

    protected override void PlayHide() => FadeOut(0.2f);

    private void OnRVReady()
    {
        // With ads switched off in the settings, adReady keeps the false that Init gave it.
        if (Controller.Model.Settings.hasAds) adReady = ZRWrapper.RewardedAds.IsRewardedAdsReady();
    }

    private void OnButtonTop(ButtonBase button) => OnClicked(RewardItem.TOP);

    private void OnButtonCenter(ButtonBase button) => OnClicked(RewardItem.CENTER);

    private void OnButtonBottom(ButtonBase button) => OnClicked(RewardItem.BOTTOM);

    private void OnButtonLater(ButtonBase button) => Hide();

    private void OnClicked(RewardItem slot)
    {
        // Without a video to show, a press on a prize closes the dialog and grants nothing.
        if (!VideoOffer.IsAvailable)
        {
            Hide();
            return;
        }

        (rewardItem, CanvasGroup.Interactable) = (slot, false);
        SoundFixerIOS.SetAdPlaying = true;
        // The slot is stored and input is off before the video starts: OnAdWatched needs the slot,
        // and a second press must not change it.
        ZRWrapper.Analytics.OnRVClicked.Raise(adDatas[(int)slot]);
        ZRWrapper.RewardedAds.Show(OnAdWatched, Location);
    }

    private void OnAdWatched(bool giveReward)
    {
        SoundFixerIOS.SetAdPlaying = false;
        var (adData, prize) = (adDatas[(int)rewardItem], prizes[(int)rewardItem]);
        // An unrewarded video is reported with amount 0, on a copy, so the stored record keeps its
        // 1.
        ZRWrapper.Analytics.OnRVWatched.Raise(giveReward ? adData : adData with { amount = 0 });
        if (!giveReward)
        {
            Hide();
            return;
        }

        // Both tests run, since a prize may hold coins and a blade together.
        if (prize.coins > 0) AddRewardCoins(prize);
        if (prize.blade is { } blade) AddRewardBlade(blade, prize.bladeTrans);
        if (!IsPooled) StartRoutine(HideAfterFlights());
    }

    // The dialog may have been cleared away during the video. The prize is then granted without a flight. Either way the
    // coins are the player's, and saved, when the video ends: a game killed while they fly keeps them, and only the
    // count-up waits for the first coin to land.
    private void AddRewardCoins(PrizeItem prize)
    {
        Logger.Info($"Reward Coins: {prize.coins}");
        if (IsPooled)
        {
            CoinCounter.Grant(prize.coins);
            return;
        }

        CoinCounter.GrantUnseen(prize.coins);
        new CoinFlight(this, poolables.Track) { Scatter = new(30, 20), Scale = new(2, 1) }
            .LaunchResources(CentreOf(prize.coinsTrans), () => CoinCounter.CountUp(prize.coins, coinGain));
    }

    private void AddRewardBlade(BladeData blade, UiRect? view)
    {
        if (!IsPooled) tabShop.Receive(blade, CentreOf(view), delay: 0, scale: new(3, 1), poolables.Track);
        // The award goes to the player's own entry with the same Def.Id, not to the blade object
        // that the prize carries.
        var owned = Controller.Model.BladesOwned.Find(mine => mine.Def.Id == blade.Def.Id);
        Logger.Info($"Reward Blade: {blade}: {owned}");
        owned?.Award();
    }

    /// <summary>
    /// Falls back to the dialog's own rectangle when the prize has no view to fly from.
    /// </summary>
    private Vector3 CentreOf(UiRect? view) => new((view ?? UiRect).WorldRect.Center, 0);

    private IEnumerator<Wait> HideAfterFlights()
    {
        yield return Wait.Seconds(SecondsAfterVideo);
        Hide();
    }
}

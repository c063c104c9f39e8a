/*
 * Shows one blade as a shop tile and keeps it in step with the player's coins, the blade in use,
 * the blade's own state and the readiness of ads. Init subscribes to these sources, and nearly all
 * of them lead to OnDataUpdated, which works out the offer and the look afresh; the marker of the
 * blade in use is handled apart, by OnBladeChange. A tap only raises OnClick with the offer last
 * shown, and the listener decides what to do. Destroy undoes the subscriptions, so each Init needs
 * its Destroy before the tile is used again.
 */
using static System.FormattableString;
using static Vandrelle.Game.Data.BladeData;
using static ZRW.Services.IZRWAnalyticsServices;

namespace Vandrelle.Game.UI;

/// <summary>A blade in the shop: its picture, and what it takes to get it.</summary>
public class DialogBladeItem : PageTile
{
    public const string AdLocation = "shop_blade";

    private const float MarkerSeconds = 0.2f;

    private RV_Type rvType;
    /// <summary>
    /// Whether the unlocking has already been shown. Init takes it from the blade, so only a blade
    /// unlocked while the tile is in use gets the celebration.
    /// </summary>
    private bool isUnlocked = true;

    // The marker's node cannot tell this: it is still active while it slides away.
    private bool isSelected;

    public required BladeTileParts Parts { get; init; }
    public BladeEvent OnClick { get; protected init; } = new();
    public BladeData? Data { get; private set; }

    /// <summary>The record of this tile's video offer.</summary>
    public AdData adData { get; private set; }

    protected override UiRect? PressTarget => Data is null ? null : Parts.imageHolder;

    /// <summary>
    /// The order is the preference: nothing without a network, then a rewarded video, and a
    /// rewarded interstitial only when the settings allow it as a substitute.
    /// </summary>
    private static RV_Type AdOnOffer =>
        !ZRWrapper.Network.isConnected ? RV_Type.NOT_READY
        : ZRWrapper.RewardedAds.IsRewardedAdsReady() ? RV_Type.REWARDED_VIDEO
        : Player.Settings.RV_NotReady && ZRWrapper.Interstitials.IsRewardedInterReady() ? RV_Type.REWARDED_INTER
        : RV_Type.NOT_READY;

    public static bool checkRvIsReady() => AdOnOffer != RV_Type.NOT_READY;

    public static Sprite? PictureOf(BladeData blade) => Pictures.Load(blade.Def.Icon);

    public DialogBladeItem Init(BladeData blade)
    {
        (Data, isUnlocked, adData) = (blade, blade.State == BladeState.UNLOCKED, RecordOf(blade));
        (Parts.selected.Text.Text, Parts.textBuy.Text) = (Player.Translations.Get("selected"), Player.Translations.Get("buy"));
        (isSelected, Parts.selected.Node.Active) = (false, false);
        Parts.icon.Sprite = PictureOf(blade);

        Player.ResCoins.OnChanged.Add(OnCoinsChanged);
        Player.OnBladeChange.Add(OnBladeChange);
        blade.OnUpdated.Add(OnDataUpdated);
        FollowVideos(OnDataUpdated, follows: true);
        OnDataUpdated();
        OnBladeChange();
        return this;
    }

    public void OnDataUpdated()
    {
        if (Data is not { State: var state } blade) return;
        (Parts.hiddenHolder.Active, Parts.unlockedHolder.Active) = (state == BladeState.HIDDEN, state != BladeState.HIDDEN);
        // Set before ShowOffer, which reads it, and kept for OnClicked, so that a tap carries the
        // ad the player saw rather than a later check.
        rvType = state == BladeState.LOCKED_RV ? AdOnOffer : RV_Type.NOT_READY;
        ShowOffer(blade);
        if (state is BladeState.LOCKED or BladeState.LOCKED_RV) ShowLocked();
        else if (state != BladeState.HIDDEN && isUnlocked) ShowUnlocked(isNew: false);
        else if (state != BladeState.HIDDEN) Celebrate();
    }

    public void OnRVChanged() => OnDataUpdated();

    public void OnBladeChange()
    {
        // Past this line the marker is known to be wrong, so flipping is enough. A blade can be
        // current while it still needs videos, and then it gets no marker.
        if (isSelected == (Data?.State == BladeState.UNLOCKED && Data == Player.CurrentBlade)) return;
        isSelected = !isSelected;
        // A slide away that is still running would end by switching off the marker that is about
        // to be shown.
        Parts.selected.Node.StopTweens();
        if (isSelected) SlideOut(Parts.selected.Node);
        else SlideAway(Parts.selected.Node);
    }

    public override void OnShow()
    {
        if (Data is not { State: BladeState.LOCKED_RV } blade) return;
        // Taken again because the readiness of ads may have changed since Init.
        adData = RecordOf(blade);
        var interInstead = Player.Settings.RV_NotReady && !ZRWrapper.RewardedAds.IsRewardedAdsReady()
            && ZRWrapper.Interstitials.IsRewardedInterReady();
        // No video impression is counted when the rewarded interstitial would stand in for the
        // video.
        if (!interInstead) ZRWrapper.Analytics.OnRVImpression.Raise(adData);
    }

    public override void OnClicked() => OnClick.Raise(this, rvType);

    public override void Destroy()
    {
        Controller.Model?.ResCoins.OnChanged.Remove(OnCoinsChanged);
        Controller.Model?.OnBladeChange.Remove(OnBladeChange);
        Data?.OnUpdated.Remove(OnDataUpdated);
        FollowVideos(OnDataUpdated, follows: false);
        Parts.iconBack.StopTweens();
        Parts.selected.Node.StopTweens();
        HideConfetti();
        // The shop adds its handler at each spawn, so one left here would answer a single tap
        // twice after reuse.
        OnClick.Clear();
        (Parts.icon.Sprite, Data) = (null, null);
        base.Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HideConfetti();
    }

    protected virtual void ShowLocked() => Parts.iconBack.Alpha = 0.4f;

    protected virtual void ShowUnlocked(bool isNew)
    {
        if (isNew) Parts.iconBack.TweenAlpha(1, 0.3f);
        else Parts.iconBack.Alpha = 1;
    }

    private static AdData RecordOf(BladeData blade) => new(AdLocation, checkRvIsReady(), Player.ResUserLevel.amount,
        GameController.LastMissionData.MissionID, "blade", Invariant($"blade_{blade.Def.Id}"), amount: 1);

    private static void SlideOut(UiRect marker)
    {
        (marker.Active, marker.AnchoredPosition, marker.SizeDelta) = (true, Vector2.Zero, Vector2.Zero);
        marker.TweenAnchoredPosition(new(0, -70), MarkerSeconds).Eased(Ease.OutBack);
        marker.TweenSizeDelta(new(10, 75), MarkerSeconds).Eased(Ease.OutBack);
    }

    private static void SlideAway(UiRect marker)
    {
        marker.TweenAnchoredPosition(Vector2.Zero, MarkerSeconds);
        marker.TweenSizeDelta(Vector2.Zero, MarkerSeconds).OnComplete(() => marker.Active = false);
    }

    private void OnCoinsChanged(Resource coins) => OnDataUpdated();

    /// <summary>
    /// Having exactly the price is enough to buy. A video offer shows progress instead, such as 1/3
    /// after one of three videos.
    /// </summary>
    private void ShowOffer(BladeData blade)
    {
        if (blade.State == BladeState.LOCKED)
            Parts.ShowOffer(Player.ResCoins.amount >= blade.Def.Price ? Parts.buy : Parts.buyDisabled, Invariant($"{blade.Def.Price}"));
        else if (blade.State == BladeState.LOCKED_RV)
            Parts.ShowOffer(rvType == RV_Type.NOT_READY ? Parts.videoDisabled : Parts.video, Invariant($"{blade.UnlockAmount}/{blade.Def.RVUnlock}"));
        else Parts.ShowOffer(null);
    }

    private void Celebrate()
    {
        // Every change of coins comes back through OnDataUpdated, and without this each would
        // celebrate again.
        isUnlocked = true;
        Controller.Audio.PlayOneShot(Parts.unlockClip);
        ShowUnlocked(isNew: true);
        Parts.confetti.SceneObject.Active = true;
        Parts.confetti.Play();
        // Tied to the confetti, so that HideConfetti can cancel it by the same key.
        Tween.Call(1.5f, HideConfetti, Parts.confetti);
    }

    private void HideConfetti()
    {
        // Drops a hide that is still waiting, which could otherwise cut short the confetti of the
        // tile's next blade.
        Tween.StopAll(Parts.confetti);
        Parts.confetti.StopAndClear();
        Parts.confetti.SceneObject.Active = false;
    }
}

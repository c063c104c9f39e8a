using static Vandrelle.Game.Data.BladeData;
using static Vandrelle.Game.Data.BladeDef;

namespace Vandrelle.Game.UI;

/// <summary>The shop, where blades are bought with coins, unlocked with videos and chosen.</summary>
public class DialogBlades : PagedDialog<DialogBladeItem>
{
    /// <summary>A video is running, and taps wait for its result.</summary>
    private bool processingItem;

    private bool shouldSendRvWatchedEvent;
    private DialogBladeItem? clickedItem;

    protected override PageKeys Keys { get; } = new(nameof(DialogGroup));
    protected virtual string TileKey => nameof(DialogBladeItem);

    /// <summary>Whether the coin counter's number turns white while the shop is open.</summary>
    protected virtual bool RecolorsCoins => true;

    /// <summary>Has the renderer take the shop's pictures up ahead, every blade's among them, so that the shop does not wait for them.</summary>
    public static void PreparePictures(ControllerModel player)
    {
        if (RenderDevice.Current is not { } device) return;
        PicturesAhead.PrepareTemplates(device, [nameof(DialogBlades), nameof(DialogBladeItem), nameof(DialogGroup), .. PicturesAhead.PageParts]);
        foreach (var blade in player.BladesOwned) PicturesAhead.Prepare(device, DialogBladeItem.PictureOf(blade));
    }

    /// <summary>
    /// Builds the shop once out of sight and hands it back to its pools, so that its first opening takes the dialog, its
    /// pages and its tiles ready rather than making them from their templates.
    /// </summary>
    public static void PrepareTiles(UiRect holder)
    {
        // Spawned without being stacked, and put back within this frame: nobody sees it.
        if (Pooler.Spawn<DialogBlades>(holder) is not { } shop) return;
        shop.BuildPages();
        shop.Destroy();
    }

    public override void Init()
    {
        processingItem = false;
        BuildPages();
        OnPageChangeEnd(Frame.scroller.CurrentPage);
        CoinCounter.Lend(this, whiten: RecolorsCoins);
        base.Init();
    }

    public void OnItemClicked(DialogBladeItem item, RV_Type rvType)
    {
        Crumb($"rvType = {rvType}");
        if (processingItem || item.Data is not { } blade) return;
        if (blade.State == BladeState.LOCKED_RV) WatchRV(item, rvType);
        else if (blade.State == BladeState.LOCKED) Buy(blade);
        else if (blade.State == BladeState.UNLOCKED) Choose(blade, paid: 0);
    }

    public void WatchRV(DialogBladeItem item, RV_Type rvType)
    {
        if (rvType == RV_Type.NOT_READY) return;
        ZRWrapper.Analytics.OnUnlockKnifeRV.Raise();
        (processingItem, clickedItem, shouldSendRvWatchedEvent) = (true, item, rvType == RV_Type.REWARDED_VIDEO);
        SoundFixerIOS.SetAdPlaying = true;
        Crumb("SoundFixerIOS.SetAdPlaying = TRUE");
        Crumb($"Before rvType = {rvType}");
        ShowAd(item, rvType);
        Crumb($"After rvType = {rvType}");
    }

    public void OnAdWatched(bool success)
    {
        (processingItem, SoundFixerIOS.SetAdPlaying) = (false, false);
        Crumb("SoundFixerIOS.SetAdPlaying = FALSE");
        if (clickedItem is not { Data: { } blade } item) return;

        clickedItem = null;
        if (success && shouldSendRvWatchedEvent) ZRWrapper.Analytics.OnRVWatched.Raise(item.adData);
        if (success) CountVideo(blade);
        blade.DispatchChangedEvent();
        foreach (var tile in Tiles) tile.OnDataUpdated();
        Player.Save();
    }

    public override void Destroy()
    {
        clickedItem = null;
        CoinCounter.Return(this);
        base.Destroy();
    }

    /// <summary>
    /// Blades that are sold, spun or won as prizes. A level's own blade, a mystery object's, and those from the keys' chest
    /// and the floating offer never have a tile.
    /// </summary>
    protected virtual bool IsListed(BladeData blade) => blade is
    {
        State: not (BladeState.HIDDEN or BladeState.LOST),
        Def.Source: BladeSource.SHOP or BladeSource.WHEEL or BladeSource.PRIZE or BladeSource.FOMO or BladeSource.TIMED,
    };

    protected override void PlayHide()
    {
        if (RecolorsCoins) CoinCounter.FadeBack(this, HideSeconds);
        base.PlayHide();
    }

    protected override void OnHideEnd()
    {
        if (RecolorsCoins && GameController.Model.CurrentLevel is { } level) GameController.UI.Coins.Color = level.Def.StyleDef.ColorUIText;
        base.OnHideEnd();
    }

    private static void Buy(BladeData blade)
    {
        var before = Player.ResCoins.amount;
        if (!Player.ResCoins.Spend(blade.Def.Price)) return;
        ZRWrapper.Analytics.OnKnifeChosen.Raise(blade.Def.SortId, blade.Def.Id, blade.Def.Price);
        GameController.UI.Coins.AnimateFrom(before, 0, 0.5f);
        blade.State = blade.Def.RVUnlock > 0 ? BladeState.LOCKED_RV : BladeState.UNLOCKED;
        blade.DispatchChangedEvent();
        Take(blade);
    }

    private static void CountVideo(BladeData blade)
    {
        if (++blade.UnlockAmount < blade.Def.RVUnlock) return;
        blade.State = BladeState.UNLOCKED;
        Choose(blade, blade.Def.Price);
    }

    private static void Choose(BladeData blade, int paid)
    {
        ZRWrapper.Analytics.OnKnifeChosen.Raise(blade.Def.SortId, blade.Def.Id, paid);
        Take(blade);
    }

    private static void Take(BladeData blade)
    {
        Player.CurrentBlade = blade;
        Player.Save();
    }

    private static void Crumb(string step) => ZRWrapper.AddBreadCrumb($"DialogBlade:OnItemClicked: {step}");

    private void ShowAd(DialogBladeItem item, RV_Type rvType)
    {
        if (rvType == RV_Type.REWARDED_INTER)
        {
            ZRWrapper.Interstitials.ShowRewardedInter(OnAdWatched, DialogBladeItem.AdLocation);
            return;
        }

        ZRWrapper.Analytics.OnRVClicked.Raise(item.adData);
        ZRWrapper.RewardedAds.Show(OnAdWatched, DialogBladeItem.AdLocation);
    }

    private void BuildPages() => Build("shop", "more_blades", Player.BladesOwned.Where(IsListed), SpawnTile);

    private DialogBladeItem? SpawnTile(BladeData blade, UiRect page)
    {
        var tile = Pooler.Spawn<DialogBladeItem>(TileKey, page)?.Init(blade);
        tile?.OnClick.Add(OnItemClicked);
        return tile;
    }
}

/*
 * Lists objects by page and turns taps on them into cuts. An ordinary item is cut directly, while
 * a mystery item is handled by its state: an open one is cut, a locked one first needs a video.
 * WatchVideo stores the tapped item in clickedItem, and OnAdWatched takes it back out when the
 * result arrives.
 */
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Game.UI;

/// <summary>The second list of objects. It makes the pages that the level list needs, but puts no tiles on them.</summary>
public sealed class DialogObjectsV2 : LevelSelect
{
    /// <summary>
    /// Set only between the start of a video and its result.
    /// </summary>
    private DialogLevelItemMystery? clickedItem;

    /// <summary>The second line of the title.</summary>
    public required Label textTitleObject { get; init; }

    protected override PageKeys Keys { get; } = new(nameof(DialogGroupV2), "DialogGroupMoreV2", "DialogGroupIndicatorV2");
    protected override string TitleKey => "objects_title_select";
    protected override float ShowSeconds => 0.2f;
    protected override float HideSeconds => 0.2f;

    public override void Init(bool reloadOnClose)
    {
        textTitleObject.Text = Player.Translations.Get("objects_title_object");
        base.Init(reloadOnClose);
    }

    public void OnItemClicked(DialogLevelItem item) => CutObject(item.Level);

    public void OnMysteryItemClicked(DialogLevelItemMystery item)
    {
        using var _ = ZRWrapper.Trace("DialogMystery:OnItemClicked:");
        if (item.Data is not { } mystery) return;
        // The blade or object behind a DISCOVER item cannot be cut yet; a tap on it does something
        // in debug mode alone.
        if (mystery.State is MysteryState.UNLOCKED or MysteryState.COMPLETED) CutMysteryObject(mystery, unlockedNow: false);
        else if (mystery.State == MysteryState.LOCKED) WatchVideo(item);
        else if (mystery.State == MysteryState.DISCOVER && Settings.IsDebug) AddPoint(mystery);
    }

    public void OnAdWatched(bool success)
    {
        SoundFixerIOS.SetAdPlaying = false;
        ZRWrapper.AddBreadCrumb("DialogMystery:OnAdWatched: SoundFixerIOS.SetAdPlaying = FALSE");
        (var item, clickedItem) = (clickedItem, null);
        // Called on either result: with null after a failed video, or when no item is remembered,
        // and otherwise with what Unlock returns.
        CutMysteryObject(success ? item?.Unlock() : null, unlockedNow: true);
    }

    public override void Destroy()
    {
        // A result that arrives after this finds no item, so it unlocks nothing on a dialog that
        // is gone.
        clickedItem = null;
        base.Destroy();
    }

    /// <summary>
    /// No cell is made for any entry, which leaves the pages empty.
    /// </summary>
    protected override DialogLevelItemBase? SpawnCell(LevelEntry entry, UiRect page) => null;

    private static void AddPoint(MysteryData mystery)
    {
        Player.ResPoints.AddAmount(1);
        mystery.pointsCollected++;
        // Sent after the count has changed, so that listeners read the new value.
        mystery.DispatchChangedEvent();
    }

    private void WatchVideo(DialogLevelItemMystery item)
    {
        (clickedItem, SoundFixerIOS.SetAdPlaying) = (item, true);
        ZRWrapper.AddBreadCrumb("DialogMystery:OnItemClicked: SoundFixerIOS.SetAdPlaying = TRUE");
        ZRWrapper.AddBreadCrumb("DialogMystery:OnItemClicked: Before rvType");
        // The item is stored first, because the callback relies on it.
        ZRWrapper.RewardedAds.Show(OnAdWatched, "mystery_selector");
        ZRWrapper.AddBreadCrumb("DialogMystery:OnItemClicked: After");
    }
}

using static Vandrelle.Game.Gameplay.GameLevelData;

namespace Vandrelle.Game.UI;

/// <summary>What all the lists of levels share: their cells, choosing one, and leaving without a choice.</summary>
public abstract class LevelSelect : PagedDialog<DialogLevelItemBase>
{
    private int currentItemPage;
    private bool reloadOnClose;

    protected virtual string TitleKey => "objects_title";
    protected virtual string LevelCellKey => nameof(DialogLevelItem);
    protected virtual string MysteryCellKey => nameof(DialogLevelItemMystery);

    /// <summary>
    /// Has the renderer take up ahead the pictures of the level select that the display opens, every object's among them, so
    /// that it does not wait for them as it opens.
    /// </summary>
    public static void PreparePictures(ControllerModel player)
    {
        if (RenderDevice.Current is not { } device) return;
        string[] look = player.Settings.UILevelsPlayEnabled
            ? [nameof(DialogLevelsPlay), "DialogLevelsPlayItem", nameof(DialogLevelsPage), "DialogLevelsPageMore"]
            : [nameof(DialogLevels), nameof(DialogLevelItem), "DialogGroup16", "DialogGroupMore"];
        PicturesAhead.PrepareTemplates(device, [.. look, nameof(DialogLevelItemMystery), "DialogGroupIndicator"]);
        var levels = player.Levels.Defs.Select(DialogLevelItem.PictureOf);
        var mysteries = player.MysteryObjects.Select(mystery => DialogLevelItemMystery.PictureOf(mystery.Def));
        foreach (var path in levels.Concat(mysteries)) PicturesAhead.Prepare(device, Pictures.Load(path));
    }

    /// <summary>
    /// Builds the list that the display opens once out of sight and hands it back to its pools, so that its first opening
    /// takes its pages and cells ready rather than making them from their templates. A list that is out, such as the one that
    /// a level was just picked from and that still fades, brings its own back: one built beside it would be a second list,
    /// made from the templates, whose cells would then stay idle beyond what a list needs.
    /// </summary>
    public static void PrepareTiles(UiRect holder, ControllerModel player)
    {
        if (Pooler.IsOut<DialogLevels>() || Pooler.IsOut<DialogLevelsPlay>()) return;

        // Spawned without being stacked, and put back within this frame: nobody sees it.
        LevelSelect? list = player.Settings.UILevelsPlayEnabled ? Pooler.Spawn<DialogLevelsPlay>(holder) : Pooler.Spawn<DialogLevels>(holder);
        if (list is null) return;
        list.BuildList();
        list.Destroy();
    }

    /// <param name="reloadOnClose">Leaving without a choice loads the player's level, since the one behind has ended.</param>
    public virtual void Init(bool reloadOnClose)
    {
        this.reloadOnClose = reloadOnClose;
        GameController.UI.Coins.SetOnTop = false;
        BuildList();
        currentItemPage = Items.Index().FirstOrDefault(page => page.Item.Any(cell => cell is DialogLevelItem { IsCurrent: true })).Index;
        Init();
    }

    private void BuildList() => Build(TitleKey, "more_objects", LevelEntry.ListOf(Player), SpawnCell);

    public void CutObject(int level)
    {
        if (GameController.Model.SetLevel(level, animate: true, new(LevelChangeData.OBJECTS_DIALOG))) Leave();
    }

    /// <summary>Without an object, it only refreshes the cells.</summary>
    public void CutMysteryObject(MysteryData? mystery, bool unlockedNow)
    {
        foreach (var cell in Tiles) cell.UpdateData();
        if (mystery?.Def is not { } def) return;
        ZRWrapper.Analytics.OnMysteryObjectChosen.Raise(def.SortId, def.Id, "cut");
        if (GameController.Model.SetLevelMystery(def.Id, animate: true, new(LevelChangeData.MYSTERY_DIALOG), unlockedNow)) Leave();
    }

    public override void OnExitClick(ButtonBase? button)
    {
        DialogSettings.CloseAll();
        if (reloadOnClose) GameController.Model.ChangeLevel(0, animate: true, None);
        Hide();
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        Frame.scroller.GoToPage(currentItemPage);
    }

    protected virtual DialogLevelItemBase? SpawnCell(LevelEntry entry, UiRect page) => entry switch
    {
        LevelItem(var def, var level) => Pooler.Spawn<DialogLevelItem>(LevelCellKey, page)?.Init(CutObject, def, level, overrideSorting: true),
        MysteryItem(var mystery) => Pooler.Spawn<DialogLevelItemMystery>(MysteryCellKey, page)?.Init(CutMysteryObject, mystery),
        _ => null,
    };
}

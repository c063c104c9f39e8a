/*
 * Shows one level as a cell in one of two looks, won or not, and passes the level's number to the
 * callback when clicked. Init sets both looks, whatever an earlier use left behind. Destroy drops
 * the callback, so that a late click does nothing, and clears both pictures, since either look may
 * have been the one in use.
 */
namespace Vandrelle.Game.UI;

/// <summary>One look of a level's cell. All of it shrinks under the finger.</summary>
public sealed record CellLook(UiRect Holder, Image Icon);

/// <summary>A level in the level select, shown by its object. Every level can be played, won or not.</summary>
public sealed class DialogLevelItem : DialogLevelItemBase
{
    private const int SortingOrder = 17;

    private Action<int>? onClick;

    public required UiRect currentHolder { get; init; }
    public required CellLook completed { get; init; }
    public required CellLook unlocked { get; init; }
    public required Label textCut { get; init; }
    public required Label textLevel { get; init; }

    /// <summary>Lifts the current level's cell above its neighbours.</summary>
    public required Canvas layer { get; init; }

    public LevelDef? Data { get; private set; }
    public int Level { get; private set; }
    public bool IsCurrent { get; private set; }

    /// <summary>
    /// Init leaves exactly one of the two holders active, so this is the look on show.
    /// </summary>
    protected override UiRect PressTarget => unlocked.Holder.Active ? unlocked.Holder : completed.Holder;

    public DialogLevelItem Init(Action<int> callback, LevelDef def, int level, bool overrideSorting)
    {
        (onClick, Data, Level, IsCurrent) = (callback, def, level, level == Player.Level);
        textCut.Text = Player.Translations.Get(def.Game.mode == GameDef.GameMode.SHATTER ? "smashit" : "cutit");
        textLevel.SetText($"{level}");
        currentHolder.Active = IsCurrent;
        layer.SortingOrder = SortingOrder;
        // Only the current level's cell is lifted, and then only if the caller asks for it and the
        // backdrop is not the bordered one.
        layer.OverrideSorting = IsCurrent && overrideSorting && Player.Settings.DialogBackground != DialogBackgroundState.State.BORDER;

        // For a won level the pair is (completed, unlocked), otherwise the reverse; only the look
        // on show loads a picture.
        var (shown, hidden) = Player.LevelsCompleted.Contains(def.Id) ? (completed, unlocked) : (unlocked, completed);
        (shown.Holder.Active, hidden.Holder.Active) = (true, false);
        shown.Icon.Sprite = LoadPicture(PictureOf(def));
        return this;
    }

    public static string PictureOf(LevelDef def) => "objects/" + def.ObjectIcon.ToStringDefault(def.Object);

    public override void OnClicked() => onClick?.Invoke(Level);

    public override void Destroy()
    {
        (onClick, Data, layer.OverrideSorting) = (null, null, false);
        (completed.Icon.Sprite, unlocked.Icon.Sprite) = (null, null);
        base.Destroy();
    }
}

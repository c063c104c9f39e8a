/*
 * Builds and removes the part of the HUD that belongs to one level. SetLevel is the entry: it
 * stores the level, clears what the former one left, applies style and visibility, and then brings
 * in the title, goal widget and instructions. The level, progress and coInstructions fields carry
 * that state between calls. Clear is also run when the HUD is destroyed, so it must cope with a
 * level that was never set.
 */
using static Vandrelle.Game.Data.GameDef;

namespace Vandrelle.Game.UI;

// The title, the instructions and the goal of the level in play.
public sealed partial class GameUI
{
    /// <summary>
    /// Shared by the title, the goal widget, the instructions and their backing, so that they enter
    /// together.
    /// </summary>
    private const float EntryDelay = 0.3f;
    private const float ReadingSeconds = 2;

    /// <summary>
    /// Null before the first SetLevel and after Destroy. OnSettingsChanged runs during Init, so
    /// readers must accept null.
    /// </summary>
    private LevelData? level;
    private IProgress? progress;
    private Routine? coInstructions;

    public required FadeGroup textsHolder { private get; init; }
    public required Label textLevel { private get; init; }
    public required TextAnim textInstructions { private get; init; }
    public required Image backInstructions { private get; init; }

    /// <summary>Moves the instructions out of the way once they have been read.</summary>
    public required ClipPlayer animInstructions { private get; init; }

    public required UiRect progressHolder { private get; init; }

    private bool HasInstructions => !Settings.ZenMode && level is { Def.Instructions.Length: > 0 };

    public void SetLevel(LevelData data)
    {
        // Set before the rest because HasInstructions and OnSettingsChanged read the field rather
        // than the parameter.
        level = data;
        Clear();
        TryAddFloating(data);
        Coins.SetVisible(HasCompleted(Settings.UICoinsLevel));
        if (data.level >= Settings.UILevelsLevel) ShowObjectsTutorial(show: true, delay: 1);
        UpdatePrizeButton();
        Tutorials.SetTutorial(data);
        ApplyStyle(data.Def.StyleDef);
        // Must come before ShowTitle, which can turn the title off but never on, and before
        // ShowInstructions, which reads progressHolder.Active. The layout is rebuilt after it
        // because it switches elements on and off.
        OnSettingsChanged();
        Layouts.Rebuild(progressHolder.Parent!);
        ShowTitle(data);
        progress = SpawnGoalWidget(data.Game)?.Init(data, EntryDelay);
        ShowInstructions(data.Def);
    }

    /// <summary>Takes down all that belongs to one level.</summary>
    public void Clear()
    {
        // Stopped so that a routine still waiting from the former level cannot play the animation
        // over the next one's instructions.
        coInstructions?.Stop();
        textsHolder.StopTweens();
        textLevel.StopTweens();
        backInstructions.StopTweens();
        textInstructions.Destroy();
        Pooler.DestroyPoolable(ref progress);
    }

    /// <summary>Fades the instructions and the goal widget out.</summary>
    public void HideTitle(float delay)
    {
        if (textInstructions.SceneObject.Active) textInstructions.FadeOut(delay);
        progress?.Hide(delay);
    }

    private void ApplyStyle(StylesDef style)
    {
        Coins.Color = style.ColorUIText;
        // The title and the backing start transparent, and ShowTitle and ShowInstructions fade
        // them in later. Without instructions the backing simply stays invisible.
        textLevel.Color = style.ColorUIText.WithAlpha(0);
        backInstructions.Color = style.ColorUIBack.WithAlpha(0);
        textsHolder.TweenAlpha(1, 0.2f).From(0);
    }

    private void ShowTitle(LevelData data)
    {
        // A DEFAULT level shows its number even if it has a title. Other types show their
        // translated title, or lose the label when they have none.
        textLevel.Text = data.Def switch
        {
            { Type: LevelDef.LevelType.DEFAULT } => Translations.Get("level", data.level),
            { Title.Length: > 0 } => Translations.Get(data.Def.Title),
            _ => "",
        };
        if (textLevel.Text == "") textLevel.SceneObject.Active = false;
        textLevel.TweenAlpha(1, 0.3f).Delayed(EntryDelay);
    }

    /// <summary>
    /// The order of the arms matters. SUBMESH_CUT with a goal of 5 and an icon gets the icon
    /// widget, and without an icon the plain one. With a goal of 0 it fails both conditions and
    /// gets no widget, so progress stays null.
    /// </summary>
    private GoalWidget? SpawnGoalWidget(GameDef game) => game.mode switch
    {
        GameMode.ZEN or GameMode.ZEN_LIMIT => Pooler.Spawn<ProgressZen>(progressHolder),
        GameMode.SUBMESH_FIND => Pooler.Spawn<ProgressSubmeshFind>(progressHolder),
        GameMode.SUBMESH_CUT or GameMode.SLICE_COUNT when game is { goalInt: > 0, modeIcon.Length: > 0 } =>
            Pooler.Spawn<ProgressSubmeshCutIcon>(progressHolder),
        GameMode.SUBMESH_CUT or GameMode.SLICE_COUNT or GameMode.SLICE_TARGET when game.goalInt > 0 =>
            Pooler.Spawn<ProgressSubmeshCut>(progressHolder),
        GameMode.EQUAL_OBJECT or GameMode.EQUAL_SLICE => Pooler.Spawn<ProgressEqual>(progressHolder),
        GameMode.SUM_SLICE => Pooler.Spawn<ProgressWeight>(progressHolder),
        _ => null,
    };

    private void ShowInstructions(LevelDef def)
    {
        var isShown = textInstructions.SceneObject.Active = progressHolder.Active && HasInstructions;
        if (isShown)
        {
            textInstructions.Init(Translations.Get(def.Instructions), EntryDelay, 0.6f, def.StyleDef.ColorUIText);
            backInstructions.TweenAlpha(0.85f, 0.4f).Delayed(EntryDelay);
        }

        // Runs even when no instructions are shown. The animation then plays after 0.3 seconds,
        // instead of 2.3 with text to read.
        coInstructions = StartRoutine(PlayInstructions(isShown ? EntryDelay + ReadingSeconds : EntryDelay));
    }

    private IEnumerator<Wait> PlayInstructions(float delay)
    {
        RewindInstructions();
        yield return Wait.Seconds(delay);
        animInstructions.Play();
    }

    private void RewindInstructions()
    {
        animInstructions.Stop();
        // Sampling at 0 puts the animated elements back at the start of the clip, ready for the
        // next level or the next use of the HUD.
        animInstructions.DefaultClip?.Sample(0);
    }
}

/*
 * Presents the prize of a skipped level as a mystery object's progress, with an optional blade.
 * Init packs its arguments into a LevelPrize and passes it to Open; the base then drives the flow,
 * and this class answers with its buttons and its reveal. Whether Prize.CompletedBlade is null
 * decides both the clip and the flight of the blade's mark.
 */
using static ZRW.Services.IZRWAnalyticsServices;

namespace Vandrelle.Game.UI;

/// <summary>After a skipped level: a mystery object's progress, with the mark of its blade on the same strip.</summary>
public sealed class DialogLevelCompleted : SkippedLevelDialog
{
    public const string MysteryClip = "DialogLevelCompletedMysteryUnlock";
    public const string BladeClip = "DialogLevelCompletedBladeUnlock";

    /// <summary>Flies from the strip's mark to where the template has it.</summary>
    public required UiRect ImageBlade { get; init; }

    public required Image ImageBladeIcon { get; init; }
    public required ButtonBase ButtonCutNow { get; init; }
    public required ButtonBase ButtonObjects { get; init; }

    protected override ButtonBase ListButton => ButtonObjects;

    public void Init(
        LevelData level, MysteryData mystery, BladeData? blade, bool repeated, bool levelSkipped, MissionStartedData missionData,
        bool addLevelReward)
    {
        var won = new LevelPrize(level, mystery, blade, repeated);
        ButtonCutNow.Text?.Text = Texts.Get(won.CutKey);
        // Null clears the override, so no earlier blade's picture remains.
        ImageBladeIcon.OverrideSprite = won.CompletedBlade is { } earned ? Pictures.Load(earned.Def.Icon) : null;
        Open(won, missionData, addLevelReward);
    }

    public override void Destroy()
    {
        // Completing the flight puts the mark at its home. Stopped midway, it would give the next
        // PlayReveal a wrong home to read.
        ImageBlade.StopTweens(complete: true);
        ImageBladeIcon.OverrideSprite = null;
        base.Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ButtonCutNow.OnClicked.Add(_ => Cut());
    }

    protected override void ShowCutNow() => ButtonCutNow.SceneObject.Active = ButtonLater.SceneObject.Active = true;

    protected override void PlayReveal()
    {
        Animation.Play(Prize.CompletedBlade is null ? MysteryClip : BladeClip);
        if (Prize.CompletedBlade is null) return;
        // Read before the mark is moved to the strip, since this is where the tween must bring it
        // back.
        var home = ImageBlade.AnchoredPosition;
        ImageBlade.Position = Progress.BladeItemPosition;
        ImageBlade.TweenAnchoredPosition(home, 0.5f).Delayed(1);
    }
}

/*
 * Puts two prizes on one bar: its full height stands for the mystery object, and a marker partway
 * up for the blade. Init builds the prize, sets the blade's pictures and hands over to Open. Once
 * the bar has filled with a prize complete, the base dialog calls PlayReveal, which flies the
 * blade or falls back to the mystery's clip.
 */
namespace Vandrelle.Game.UI;

/// <summary>Shows a mystery object's progress with the goal of its blade on the same bar.</summary>
public sealed class DialogLevelSuccessV2 : BarWonDialog
{
    /// <summary>The picture on the goal's marker.</summary>
    public required Image BladeIcon { get; init; }

    /// <summary>Flies the won blade from the marker into place. Its picture follows <see cref="BladeIcon"/>.</summary>
    public required UiRect Blade { get; init; }

    private Image? FlyingIcon => Blade.GetBelow<Image>(includeInactive: true);

    public void Init(
        LevelData level, MysteryData? mysteryData, BladeData? bladeData, bool isLevelRepeated, bool levelSkipped, bool addLevelReward)
    {
        if (mysteryData is not { Def: var mystery })
        {
            LogWarning("Cannot open without a mystery object.");
            Destroy();
            return;
        }

        var hiddenBlade = bladeData is { State: BladeData.BladeState.HIDDEN } ? bladeData : null;
        // The goal is a share of the full bar: BladeUnlock 30 of MysteryUnlock 120 gives 0.25.
        // Below 0 the bar takes it as no blade.
        var goal = hiddenBlade is null ? -1 : Maths.Ratio(mystery.BladeUnlock, mystery.MysteryUnlock, fallback: -1);
        SetUp(new(level, mysteryData, bladeData, isLevelRepeated), addLevelReward, whitenCounter: false);
        ShowBlade(hiddenBlade is null ? null : Pictures.Load(hiddenBlade.Def.Icon));
        // A bar that starts at 0.25 shows no marker for a goal of 0.25, only for one still ahead.
        Open(Prize.Start, goal, showGoal: goal > Prize.Start && goal <= 1);
    }

    public override void Destroy()
    {
        Blade.StopTweens();
        ShowBlade(null);
        base.Destroy();
    }

    protected override void PlayReveal()
    {
        if (Prize.CompletedBlade is null)
        {
            base.PlayReveal();
            return;
        }

        // The flight starts on the marker and ends at anchored zero, the blade's own resting
        // place.
        Blade.Position = ProgressMystery.GoalIcon.Position;
        Blade.TweenAnchoredPosition(Vector2.Zero, 0.8f).Delayed(0.2f).Eased(Ease.InOutQuad);
        ProgressMystery.PlayBladeUnlock();
    }

    private void ShowBlade(Sprite? picture)
    {
        BladeIcon.OverrideSprite = picture;
        FlyingIcon?.OverrideSprite = picture;
    }
}

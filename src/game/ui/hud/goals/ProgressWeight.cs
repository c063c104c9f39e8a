/*
 * Shows the share of the object's size cut so far, both as the turn of the arrow and as the fill
 * of one bar with a line at the goal. Build makes the bar before it calls OnScoreChange, which
 * draws the current state; later score changes take the same path.
 */
namespace Vandrelle.Game.UI;

/// <summary>Kitchen scales, and a bar that the slices fill toward a line.</summary>
public sealed class ProgressWeight : GoalWidget
{
    private const float SettleSeconds = 0.5f;

    private ProgressBarCapsule? item;

    public required Image IconScale { get; init; }
    public required Image IconDial { get; init; }
    public required Image IconArrow { get; init; }
    public required ParticleTarget Pan { get; init; }

    public override ParticleTarget ParticleTarget => Pan;

    public override void Destroy()
    {
        IconDial.StopTweens();
        IconArrow.UiRect.StopTweens();
        item = null;
        base.Destroy();
    }

    protected override void Build()
    {
        (IconScale.Color, IconArrow.Color, IconDial.Color) = (Style.ColorUI, Style.ColorUI, Style.ColorUIFront);
        IconArrow.UiRect.LocalRotation = Quaternion.Identity;
        LayoutElement.PreferredWidth = 300;
        item = AddCapsule(margin: 0);
        item.SetWidth(FullWidth, fill: 1);
        item.SetColor(Style.ColorUISuccess, 0, blink: false, animate: true);
        AddPiece<PoolableUI>(LinePoolKey, FullWidth * Goal.goalFloat);
        OnScoreChange(wasReset: true);
    }

    protected override void OnScoreChange(bool wasReset)
    {
        var amount = Maths.Clamp01(Maths.Ratio(Model.SizeTotal(Goal.modeValue), Model.ObjectSize.GetValue(Goal.modeValue)));
        // Close enough counts as exact: with a goal of 0.5 and a sigma of 0.1, 0.47 is shown as
        // 0.5 and the dial takes the success colour. The bar turns to the failure colour only
        // above 0.55.
        if (MathF.Abs(amount - Goal.goalFloat) < Goal.sigma / 2)
        {
            amount = Goal.goalFloat;
            IconDial.TweenColor(Style.ColorUISuccess, SettleSeconds);
        }

        if (amount > 0) TurnArrow(amount);
        item?.SetFill(amount, animate: true);
        if (amount > Goal.goalFloat + Goal.sigma / 2) item?.SetColor(Style.ColorUIFail, 0, blink: true, animate: true);
    }

    private void TurnArrow(float amount) =>
        IconArrow.UiRect.TweenLocalRotation(Rotations.Euler(new(0, 0, 360 - 360 * amount)), SettleSeconds).Eased(Ease.OutElastic);
}

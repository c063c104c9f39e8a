/*
 * Reads the object's progress in every late frame and sets the fill directly, without waiting for
 * score changes.
 */
namespace Vandrelle.Game.UI;

/// <summary>One bar that fills as the object passes the blade.</summary>
public sealed class ProgressZen : GoalWidget
{
    private ProgressBarCapsule? item;

    public override void Destroy()
    {
        item = null;
        base.Destroy();
    }

    protected override void Build()
    {
        LayoutElement.PreferredWidth = 250;
        item = AddCapsule(margin: 0);
        item.SetColor(Style.ColorUISuccess, 0, blink: false, animate: false);
        item.SetWidth(FullWidth, fill: 0);
    }

    protected override void OnLateFrame() => item?.SetFill(
        Goal.mode == GameDef.GameMode.ZEN_LIMIT ? Maths.Ratio(Model.ObjectProgress, Goal.goalFloat, 1) : Model.ObjectProgress,
        animate: false);
}

namespace Vandrelle.Game.UI;

/// <summary>A token for each point to score, after a picture of the task.</summary>
public sealed class ProgressSubmeshCutIcon : IconGoalWidget
{
    public required Image Icon { get; init; }

    protected override int GoalsReached => Model.Score;

    protected override void Build()
    {
        Icon.Color = Style.ColorUI;
        FitHolderTo(Goal.goalInt * GoalWidth);
        base.Build();
    }
}

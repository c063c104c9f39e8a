namespace Vandrelle.Game.UI;

/// <summary>A token for each piece that hides in the object.</summary>
public sealed class ProgressSubmeshFind : IconGoalWidget
{
    protected override int GoalsReached => Model.Finds.Count;
}

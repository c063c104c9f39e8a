/*
 * Lays out one capsule per point and marks each in the success colour as Model.Score reaches it.
 * Build listens for the level's failure and Destroy stops listening, so the two must stay paired.
 * Activated keeps a marked segment from being marked again by a later score change.
 */
namespace Vandrelle.Game.UI;

/// <summary>A segment for each point to score, after a picture of the task.</summary>
public sealed class ProgressSubmeshCut : GoalWidget
{
    private readonly List<ProgressBarCapsule> items = [];

    public required Image Icon { get; init; }

    /// <summary>The pictures that a level can ask for by name.</summary>
    public required IReadOnlyDictionary<string, Sprite?> Sprites { get; init; }

    public override void Destroy()
    {
        Model.OnLevelFailed.Remove(OnLevelFailed);
        items.Clear();
        Icon.OverrideSprite = null;
        base.Destroy();
    }

    protected override void Build()
    {
        FitHolderTo(Goal.goalInt * GoalWidth);
        (Icon.OverrideSprite, Icon.Color) = (Sprites.GetValueOrDefault(Goal.modeIcon ?? ""), Style.ColorUI);
        // Five goals ask for 5 * 47 = 235; if the holder gets only 200, each segment is 40 wide.
        var width = Maths.Ratio(FullWidth, Goal.goalInt, GoalWidth);
        for (var i = 0; i < Goal.goalInt; i++)
        {
            items.Add(AddCapsule(margin: 2, x: width * i));
            items[i].SetWidth(width, ProgressBarCapsule.SameFill);
        }

        Model.OnLevelFailed.Add(OnLevelFailed);
    }

    protected override void OnScoreChange(bool wasReset)
    {
        foreach (var item in items.Take(Model.Score).Where(item => !item.Activated))
        {
            Mark(item, Style.ColorUISuccess);
            Controller.Audio.PlayOneShot(GameController.Instance.AudioScore);
        }
    }

    private static void Mark(ProgressBarCapsule item, Color color)
    {
        item.Activated = true;
        item.SetColor(color, 0, blink: true, animate: true);
    }

    private void OnLevelFailed()
    {
        // The last point scored takes the failure: a score of 3 marks index 2, and a score of 0
        // marks the first segment. An empty row is skipped because Math.Clamp throws when its
        // maximum is below its minimum.
        if (items.Count > 0) Mark(items[Math.Clamp(Model.Score - 1, 0, items.Count - 1)], Style.ColorUIFail);
    }
}

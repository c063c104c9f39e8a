/*
 * Sets a group's header and spacing by whether all its objects are completed, and shrinks the
 * cells until four fit the width. Init sizes the cells last, since their size depends on the
 * padding and spacing it has just set.
 */
namespace Vandrelle.Game.UI;

/// <summary>A grid of objects, four to a row, under a count of those completed.</summary>
public sealed class DialogObjectsGroup : PoolableUI
{
    private const int Columns = 4;

    public required Label textCount { get; init; }
    public required UiRect title { get; init; }
    public required UiRect line { get; init; }
    public required GridLayout layout { get; init; }

    /// <summary>The largest cell.</summary>
    public Vector2 size { get; init; } = new(145);

    public DialogObjectsGroup Init(int total, int completed)
    {
        // An empty group counts as complete (0 of 0), and so gets neither title nor line and no
        // top padding.
        var isComplete = completed >= total;
        textCount.SetText($"{completed}/{total}");
        (title.Active, line.Active) = (!isComplete, isComplete && total > 0);
        layout.Padding = layout.Padding with { Top = !isComplete ? 80 : total > 0 ? 30 : 0 };
        layout.Spacing = new(16, isComplete ? 90 : 16);
        UpdateSize();
        return this;
    }

    protected override void OnRectResized() => UpdateSize();

    private void UpdateSize()
    {
        // At a width of 500 with gaps of 16 and no side padding, (500 - 48) / 4 = 113, so a cell
        // of 145 shrinks to 113; at 700 the room is 163 and the clamp keeps 145.
        var room = (UiRect.Size.X - (Columns - 1) * layout.Spacing.X - layout.Padding.Total.X) / Columns;
        layout.CellSize = size * Maths.Clamp01(Maths.Ratio(room, size.X));
    }
}

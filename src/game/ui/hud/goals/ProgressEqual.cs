/*
 * Turns the model's cuts into coloured slices over a row of equal cells. Build sizes the holder
 * first, since the cell width follows from it, and then draws without sound. After that, each
 * score change lays the slices again from the model, reusing the capsules in items. One capsule
 * beyond the number of cuts shows what is left of the object.
 */
namespace Vandrelle.Game.UI;

/// <summary>The object as a bar, divided where it should be cut, with each slice laid over it as it came out.</summary>
public sealed class ProgressEqual : GoalWidget
{
    private const float CellWidthWanted = 70;
    private const float NarrowestMiss = 30;
    private const float WidestMissInCells = 1.75f;

    private readonly List<ProgressBarCapsule> items = [];

    private bool MatchesFirstSlice => Goal.mode == GameDef.GameMode.EQUAL_SLICE;
    private int Parts => Math.Max(0, Goal.cutLimit) + 1;
    private float CellWidth => FullWidth / Parts;
    private float ObjectSize => Model.ObjectSize.GetValue(Goal.modeValue);
    /// <summary>
    /// In EQUAL_SLICE the first slice, once cut, is the measure for the others; otherwise it is an
    /// equal share of the object.
    /// </summary>
    private float Target => MatchesFirstSlice && Model.TotalCuts > 0 ? SizeOfSlice(0) : ObjectSize / Parts;

    public override void Destroy()
    {
        items.Clear();
        base.Destroy();
    }

    protected override void Build()
    {
        FitHolderTo(Parts * CellWidthWanted, least: 300);
        for (var i = 1; i < Parts; i++) AddPiece<PoolableUI>(LinePoolKey, CellWidth * i);
        UpdateScore(withSound: false);
    }

    protected override void OnScoreChange(bool wasReset) => UpdateScore(withSound: !wasReset);

    private void UpdateScore(bool withSound)
    {
        Log($"UPDATE SCORE: {withSound}");
        var (end, sum, allFit) = (0f, 0f, true);
        for (var k = 0; k < Model.TotalCuts; k++)
        {
            sum += SizeOfSlice(k);
            // Outside EQUAL_SLICE the running sum is judged, that is, where the cut fell: with a
            // target of 25, slices of 24 and 26 put the second cut right on 50. A miss stays in
            // allFit, so later slices fail too.
            allFit &= MatchesFirstSlice ? IsNear(SizeOfSlice(k), Target) : IsNear(sum, Target * (k + 1));
            var slice = Lay(k, CellWidth * k, allFit ? CellWidth : WidthOfMiss(SizeOfSlice(k)));
            Judge(slice, allFit, blink: k == Model.TotalCuts - 1);
            end += slice.UiRect.SizeDelta.X;
        }

        var rest = Lay(Model.TotalCuts, end, MathF.Max(0, FullWidth - end));
        // With the cuts used up, the rest is the last part and is judged like one.
        if (!MatchesFirstSlice && Model.TotalCuts == Goal.cutLimit) Judge(rest, allFit &= IsNear(ObjectSize - sum, Target), blink: true);
        if (withSound && allFit) Controller.Audio.PlayOneShot(GameController.Instance.AudioScore);
    }

    private float SizeOfSlice(int index) => Model.Cuts[index].size.GetValue(Goal.modeValue);

    private bool IsNear(float size, float wanted) => MathF.Abs(wanted - size) <= Goal.sigma / 2;

    private float WidthOfMiss(float size)
    {
        // With cells of 70 and a target of 25, a slice of 20 is 56 wide, one of 5 is raised to 30,
        // and one of 50 is held at 122.5.
        var width = CellWidth * Maths.Ratio(size, Target);
        return width < NarrowestMiss ? NarrowestMiss : MathF.Min(width, WidestMissInCells * CellWidth);
    }

    private ProgressBarCapsule Lay(int index, float x, float width)
    {
        if (index == items.Count)
        {
            // Behind the earlier ones, so that a slice that came out too thick overlaps the next cell.
            items.Add(AddCapsule(margin: 2));
            items[index].SceneObject.SiblingIndex = 0;
        }

        var item = items[index];
        item.SetEnd(MatchesFirstSlice && index == Model.TotalCuts);
        item.UiRect.AnchoredPosition = new(x, 0);
        item.SetWidth(width, ProgressBarCapsule.SameFill);
        return item;
    }

    private void Judge(ProgressBarCapsule item, bool fits, bool blink) =>
        item.SetColor(fits ? Style.ColorUISuccess : Style.ColorUIFail, 0, blink, animate: true);
}

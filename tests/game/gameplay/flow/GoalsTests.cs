/*
 * Tests the rules for winning and losing on bare data, without starting a game. Goal builds a
 * level definition and Round a model holding a list of cuts; Goals.Judge weighs the two, given
 * whether the tray has finished, and answers with a verdict that is compared by name. The
 * remaining tests cover the measures those rules draw on and the blade's dullness.
 */
using static Vandrelle.Game.Data.GameDef.GameMode;

namespace Vandrelle.Tests;

public sealed class GoalsTests
{
    // The object is 3 long and weighs 12; every size is a binary fraction, so that the edges of a tolerance are met exactly.
    [Theory]
    [InlineData(ZEN, 0, 0, new[] { 1f }, false, "Open")]
    [InlineData(ZEN, 0, 0, new float[0], true, "Met")]
    [InlineData(ZEN, 0, 2, new[] { 1f, 1 }, false, "Met")]
    [InlineData(ZEN_LIMIT, 0.5f, 0, new[] { 1.25f }, false, "Open")]
    [InlineData(ZEN_LIMIT, 0.5f, 0, new[] { 1.25f, 0.25f }, false, "Met")]
    [InlineData(SUBMESH_CUT, 0, 0, new float[0], true, "Met")]
    [InlineData(SUBMESH_CUT, 1, 0, new[] { 1f }, true, "RanOut")]
    [InlineData(SUBMESH_FIND, 1, 1, new[] { 1f }, false, "RanOut")]
    [InlineData(EQUAL_OBJECT, 0, 2, new[] { 1.25f }, false, "Open")]
    [InlineData(EQUAL_OBJECT, 0, 2, new[] { 1.25f, 0.5f }, false, "Met")]
    [InlineData(EQUAL_OBJECT, 0, 2, new[] { 1.25f, 1.25f }, false, "Missed")]
    [InlineData(EQUAL_OBJECT, 0, 2, new[] { 1f }, true, "RanOut")]
    [InlineData(EQUAL_OBJECT, 0, -1, new[] { 1f }, false, "Missed")]
    [InlineData(EQUAL_SLICE, 0, 3, new[] { 0.5f, 0.75f, 0.25f }, false, "Met")]
    [InlineData(EQUAL_SLICE, 0, 3, new[] { 0.5f, 0.75f, 1 }, false, "Missed")]
    [InlineData(EQUAL_SLICE, 0, 0, new[] { 0.5f }, true, "RanOut")]
    [InlineData(SUM_SLICE, 0.5f, 0, new[] { 0.5f }, false, "Open")]
    [InlineData(SUM_SLICE, 0.5f, 0, new[] { 0.5f, 0.25f }, false, "Met")]
    [InlineData(SUM_SLICE, 0.5f, 0, new[] { 2.25f }, false, "Met")]
    [InlineData(SUM_SLICE, 0.5f, 0, new[] { 0.5f, 2 }, false, "Missed")]
    [InlineData(SHATTER, 0, 1, new[] { 1f }, true, "Open")]
    public void EachModeJudgesItsCuts(
        GameDef.GameMode mode, float goal, int cutLimit, float[] cuts, bool isTrayDone, string verdict)
    {
        // One number fills both goal fields, whichever the mode reads; as an integer 0.5 becomes
        // 0. For SUM_SLICE, 0.5 asks for half the length, 1.5, and the sigma of 0.5 allows half of
        // that either way: 0.75 and 2.25 are met, 2.5 is missed.
        var game = Goal(mode, SliceValue.Type.THICKNESS);
        (game.goalInt, game.goalFloat, game.cutLimit) = ((int)goal, goal, cutLimit);

        Assert.Equal(verdict, Goals.Judge(game, Round(cuts), isTrayDone).ToString());
    }

    /// <summary>
    /// Weights are four times the thickness: 0.5 gives the target of 2, while 0.5625 and 0.4375 are
    /// off by 0.25 and still score. 0.625 weighs 2.5 and does not, which loses the round unless
    /// errors are allowed.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0.5f, 0.5625f }, 2, "Met")]
    [InlineData(false, new[] { 0.5f, 0.625f }, 1, "Missed")]
    [InlineData(true, new[] { 0.5f, 0.625f }, 1, "Open")]
    [InlineData(true, new[] { 0.5f, 0.625f, 0.4375f }, 2, "Met")]
    public void SlicesOfATargetWeightScore(bool allowError, float[] cuts, int score, string verdict)
    {
        var game = Goal(SLICE_TARGET, SliceValue.Type.WEIGHT);
        (game.goalInt, game.goalFloat, game.allowError) = (2, 2, allowError);
        var round = Round(cuts);

        // The elements are evaluated from left to right, so the score is read after the verdict.
        Assert.Equal((verdict, score), (Goals.Judge(game, round, isTrayDone: false).ToString(), round.Score));
    }

    [Fact]
    public void SizesAreMeasuredAsAsked()
    {
        var round = Round([0.5f, 0.25f, 1]);

        Assert.Equal((0.25f, 4, 7), (round.SizeMin(SliceValue.Type.THICKNESS), round.SizeMax(SliceValue.Type.WEIGHT),
            round.SizeTotal(SliceValue.Type.WEIGHT)));
        // Without cuts the smallest size is 0.
        Assert.Equal(0, Round([]).SizeMin(SliceValue.Type.WEIGHT));
    }

    /// <summary>
    /// Below 3 cuts the first curve gives 0.9. At 5 of 10 the second is read at 0.5 and gives 0.25.
    /// From 8 on no curve applies and the plain share counts, at most 1; a limit of 0 means no
    /// dullness.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 0.9f)]
    [InlineData(5, 10, 0.25f)]
    [InlineData(8, 10, 0.8f)]
    [InlineData(12, 10, 1)]
    [InlineData(9, 0, 0)]
    public void DullnessFollowsTheCurveOfItsThreshold(int cuts, int limit, float dullness)
    {
        var round = new GameModel { DullnessCurves = [new(3, Curve.Constant(0.9f)), new(8, Curve.Linear((0, 0), (1, 0.5f)))] };

        Assert.Equal(dullness, round.GetDullness(cuts, limit), 5);
    }

    private static GameDef Goal(GameDef.GameMode mode, SliceValue.Type measure) =>
        new() { mode = mode, modeValue = measure, sigma = 0.5f };

    /// <summary>
    /// Gives the object and its cuts the same density of 4, so that thickness and weight agree.
    /// </summary>
    private static GameModel Round(float[] cuts)
    {
        var round = new GameModel { ObjectSize = new(3, 12) };
        foreach (var thickness in cuts) round.AddCut(new(new(thickness, 4 * thickness)));
        return round;
    }
}

/*
 * Judges a level from its goal and the model's cuts, score and finds. Judge turns the mode's rule
 * into a missed flag and a met flag, then folds both with the end of play into one Verdict.
 * GameScene.TryGameEnd acts on that and may hold RanOut back while verdicts are pending. No state
 * is kept here, but judging SLICE_TARGET writes the model's score.
 */
using static Vandrelle.Game.Data.GameDef;

namespace Vandrelle.SlicerNew;

/// <summary>Where a level stands with its goal.</summary>
internal enum Verdict
{
    Open,
    Met,

    /// <summary>A wrong cut has spoilt it.</summary>
    Missed,

    /// <summary>No object, or no cut, is left to meet it with.</summary>
    RanOut,
}

/// <summary>The rules of the game modes.</summary>
internal static class Goals
{
    public static Verdict Judge(GameDef goal, GameModel model, bool isTrayDone)
    {
        // A cutLimit below 1 means no limit, so only the tray can then end play.
        var isOutOfCuts = goal.cutLimit >= 1 && model.TotalCuts >= goal.cutLimit;
        var hasEnded = isOutOfCuts || isTrayDone;
        (bool IsMissed, bool IsMet)? rule = goal.mode switch
        {
            GameMode.ZEN => (false, hasEnded),
            GameMode.ZEN_LIMIT =>
                (false, hasEnded || model.SizeTotal(SliceValue.Type.THICKNESS) >= goal.goalFloat * model.ObjectSize.thickness),
            GameMode.SUBMESH_FIND => (false, model.Finds.Count >= goal.goalInt),
            GameMode.SUBMESH_CUT when goal.goalInt < 1 => (false, hasEnded),
            GameMode.SUBMESH_CUT or GameMode.SLICE_COUNT => (false, model.Score >= goal.goalInt),
            GameMode.EQUAL_OBJECT => (!DividesEvenly(goal, model), isOutOfCuts),
            GameMode.EQUAL_SLICE => (!AreAlike(goal, model), isOutOfCuts),
            GameMode.SLICE_TARGET => JudgeTarget(goal, model),
            GameMode.SUM_SLICE => JudgeSum(goal, model),
            _ => null,
        };
        // A mode without a rule stays Open even when cuts or object have run out.
        if (rule is not (var isMissed, var isMet)) return Verdict.Open;
        // The order matters: a last cut that breaks EQUAL_SLICE is both missed and met, and must
        // lose.
        return isMissed ? Verdict.Missed : isMet ? Verdict.Met : hasEnded ? Verdict.RanOut : Verdict.Open;
    }

    private static float SizeOf(GameModel.Slice cut, GameDef goal) => cut.size.GetValue(goal.modeValue);

    /// <summary>
    /// Sigma is the full width of the band: with 0.2, a size may be off by 0.1 either way.
    /// </summary>
    private static bool IsNear(float size, float wanted, GameDef goal) => MathF.Abs(wanted - size) <= goal.sigma / 2;

    private static int Hits(GameDef goal, GameModel model, float wanted)
    {
        var hits = 0;
        foreach (var cut in model.Cuts)
            if (IsNear(SizeOf(cut, goal), wanted, goal)) hits++;
        return hits;
    }

    private static bool AreAlike(GameDef goal, GameModel model) =>
        model.TotalCuts == 0 || Hits(goal, model, SizeOf(model.Cuts[0], goal)) == model.TotalCuts;

    /// <summary>Each cut is held against its own mark on the object, so that small errors do not add up.</summary>
    private static bool DividesEvenly(GameDef goal, GameModel model)
    {
        // N cuts leave N + 1 parts: size 12 with a cutLimit of 3 puts the marks at 3, 6 and 9.
        var part = Maths.Ratio(model.ObjectSize.GetValue(goal.modeValue), goal.cutLimit + 1);
        var sum = 0f;
        for (var i = 0; i < model.TotalCuts; i++)
        {
            sum += SizeOf(model.Cuts[i], goal);
            if (!IsNear(sum, part * (i + 1), goal)) return false;
        }

        return true;
    }

    private static (bool IsMissed, bool IsMet) JudgeTarget(GameDef goal, GameModel model)
    {
        // Without this, a goalInt of 0 would be met before the first cut.
        if (model.TotalCuts == 0) return (false, false);

        model.SetScore(Hits(goal, model, goal.goalFloat));
        return (!goal.allowError && model.Score < model.TotalCuts, model.Score >= goal.goalInt);
    }

    private static (bool IsMissed, bool IsMet) JudgeSum(GameDef goal, GameModel model)
    {
        var (total, whole) = (model.SizeTotal(goal.modeValue), model.ObjectSize.GetValue(goal.modeValue));
        // Goal 0.5 with sigma 0.1 on a whole of 10 is met from 4.5 and missed above 5.5.
        return (total > (goal.goalFloat + goal.sigma / 2) * whole, total >= (goal.goalFloat - goal.sigma / 2) * whole);
    }
}

using Vandrelle.Slicing;
using static Vandrelle.Game.Data.GameDef;
using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Workbench;

/// <summary>Chooses where to cut next, as a tray position, to meet the level's goal or to miss it.</summary>
internal sealed class CutPlanner(GameBase host, bool playsBadly, float jitter)
{
    private const float Never = float.PositiveInfinity;
    private const float Step = 0.005f;
    private const float Thinnest = 0.03f;

    /// <summary>The slices of somebody who has no goal to mind.</summary>
    private const float Leisurely = 0.14f;

    private readonly TrayNew tray = host.Tray;
    private readonly GameDef goal = host.LevelData.Game;
    private readonly GameModel round = GameController.Model;

    /// <summary>The object that the next slice comes from.</summary>
    private readonly ObjectSlice? food = host.Tray.Objects.OfType<ObjectSlice>()
        .Where(item => item.Data.cutSpeedFactor > 0 && item.End > host.Tray.Position + Thinnest).MinBy(item => item.Start);

    private float Last => MathF.Max(food?.LastCut ?? tray.Position, tray.Position);
    private float Whole => round.ObjectSize.GetValue(goal.modeValue);
    private float Total => round.SizeTotal(goal.modeValue);

    /// <summary>How far a cut may land from where it was meant.</summary>
    private float Slack => host.LevelData.Def.Board!.Speed * (jitter + 2 * Clock.FrameLength) + Step;

    /// <summary>Whether there is any way to lose the level.</summary>
    public bool CanLose => tray.ForceGameEndOnCompletion == ForceGameEnd.LOSE || Places(0, tray.End).Any(IsFatal)
        || (goal.mode is not (GameMode.ZEN or GameMode.ZEN_LIMIT or GameMode.SHATTER)
            && goal is not { mode: GameMode.SUBMESH_CUT, goalInt: < 1 });

    public float NextCut()
    {
        if (goal.mode == GameMode.SHATTER) return playsBadly ? Never : float.Lerp(-tray.Bounds.Max.X, tray.End, 0.4f);
        if (food is null) return Never;
        return playsBadly ? WrongCut(food) : RightCut(food);
    }

    private static IEnumerable<float> Places(float from, float to) =>
        Enumerable.Range(0, Math.Max(0, (int)((to - from) / Step) + 1)).Select(i => from + i * Step);

    private static Mesh? MeshOf(ObjectSlice item) => item.SceneObject.GetBelow<MeshRenderer>()?.Mesh;

    private float RightCut(ObjectSlice item) => goal.mode switch
    {
        GameMode.EQUAL_OBJECT => After(item, Whole / (goal.cutLimit + 1) * (round.TotalCuts + 1) - Total),
        GameMode.EQUAL_SLICE when round.TotalCuts == 0 => After(item, Whole / (goal.cutLimit + 2)),
        GameMode.EQUAL_SLICE => After(item, round.Cuts[0].size.GetValue(goal.modeValue)),
        GameMode.SLICE_TARGET => After(item, goal.goalFloat),
        GameMode.SUM_SLICE => InEvenSteps(After(item, goal.goalFloat * Whole - Total)),
        GameMode.SUBMESH_FIND => TowardFind(item),
        GameMode.SLICE_COUNT or GameMode.SUBMESH_CUT when goal.goalInt > round.Score => SafeNear(Last + Ration()),
        _ => SafeNear(Last + Leisurely),
    };

    private float WrongCut(ObjectSlice item)
    {
        var fatal = Places(Last + Thinnest, MathF.Min(tray.Reach(), tray.End))
            .FirstOrDefault(at => Around(at).All(IsFatal), Never);
        if (fatal != Never) return fatal;

        return goal.mode switch
        {
            GameMode.EQUAL_OBJECT or GameMode.EQUAL_SLICE or GameMode.SLICE_TARGET when round.TotalCuts == 0 => Last + Thinnest,

            // From just short of the wanted sum, the thickest slice carries furthest beyond it.
            GameMode.SUM_SLICE when Total < (goal.goalFloat - 2 * goal.sigma) * Whole =>
                After(item, (goal.goalFloat - goal.sigma) * Whole - Total),
            _ when host.Board.DelayedScore => SafeNear(Last + Leisurely),
            _ => tray.Reach() < tray.End ? SafeNear(tray.Reach()) : Never,
        };
    }

    /// <summary>Where the next slice has that size, in the goal's measure.</summary>
    private float After(ObjectSlice item, float size)
    {
        if (goal.modeValue != SliceValue.Type.WEIGHT || MeshOf(item) is not { } mesh) return item.LastCut + size;

        var (low, high) = (item.LastCut, item.End);
        while (high - low > Step / 10)
        {
            var middle = (low + high) / 2;
            var plane = new SlicePlane(new(-middle - item.SceneObject.LocalPosition.X, 0, 0), Vector3.UnitX);
            var weight = SlicerJobs.Slice(mesh, VertexData.NONE, new() { planeSlice = plane, buildCaps = true }).Volume;
            (low, high) = weight < size ? (middle, high) : (low, middle);
        }

        return low;
    }

    /// <summary>The first of as few even slices as lead to a mark, so that the last is no sliver.</summary>
    private float InEvenSteps(float mark) =>
        Last + (mark - Last) / MathF.Max(1, MathF.Ceiling((mark - Last) / host.LevelData.Def.Thickness.Z));

    /// <summary>A thickness at which the rest of the object yields the slices still wanted, and two to spare.</summary>
    private float Ration() =>
        Math.Clamp(Places(Last, tray.End).Count(IsSafe) * Step / (goal.goalInt - round.Score + 2), Thinnest, Leisurely);

    private float TowardFind(ObjectSlice item)
    {
        if (Finds(item).OrderBy(find => find.Min).FirstOrDefault() is not { Max: > 0 } next) return SafeNear(Last + Leisurely);

        var middle = (next.Min + next.Max) / 2;
        return SafeNear(goal.cutLimit < 1 && middle > Last + 2 * Leisurely ? Last + Leisurely : InEvenSteps(middle));
    }

    /// <summary>The stretches that the hidden pieces still take up.</summary>
    private IEnumerable<(float Min, float Max)> Finds(ObjectSlice item)
    {
        if (goal.mode != GameMode.SUBMESH_FIND || MeshOf(item) is not { } mesh) yield break;

        var origin = -item.SceneObject.LocalPosition.X;
        foreach (var target in goal.targets?.Where(target => target < mesh.SubmeshCount) ?? [])
        {
            var places = Array.ConvertAll(mesh.GetIndices(target).ToArray(), i => origin - mesh.Positions[i].X);
            if (places.Length > 0) yield return (places.Min(), places.Max());
        }
    }

    /// <summary>The first safe place from there on that the tray can reach, or else the last one before it.</summary>
    private float SafeNear(float wanted)
    {
        var reach = MathF.Min(tray.Reach(), tray.End + 1);
        var shunned = playsBadly && food is not null ? Finds(food).ToList() : [];
        return Places(wanted, reach).Concat(reach < tray.End ? Places(Last + Step, MathF.Min(wanted, reach)).Reverse() : [])
            .FirstOrDefault(at => IsSafe(at) && !shunned.Exists(find => at > find.Min - Slack && at < find.Max + Slack), Never);
    }

    private IEnumerable<float> Around(float place) => Places(place - Slack, place + Slack);

    private bool IsSafe(float place) =>
        tray.Objects.Exists(item => item is ObjectSlice && !item.ColumnAt(place).empty)
        && !Around(place).Any(at => IsFatal(at) || IsBlocked(at));

    private bool IsFatal(float place) => tray.Objects.Exists(item =>
        item is ObjectSlice slice && slice.ColumnAt(place) is { empty: false } column
        && (column.patternHit || (slice.Data.ForceGameEndOnCutEnd == ForceGameEnd.LOSE && !host.Board.DelayedScore)));

    private bool IsBlocked(float place) => tray.Objects.Exists(item => item switch
    {
        // The blade is thicker than its edge.
        ObjectBlocker => item.SceneObject.IsActiveInScene && place > item.Start - Thinnest && place < item.End + Thinnest,
        ObjectSlice slice => slice.Data.cutSpeedFactor <= 0 && !slice.ColumnAt(place).empty,
        _ => false,
    });
}

using static Vandrelle.Parser.TSVParser;

namespace Vandrelle.Game.Data;

/// <summary>The game mode of a level and its goal.</summary>
public sealed class GameDef
{
    public enum GameMode
    {
        ZEN,
        SUBMESH_FIND,
        SUBMESH_CUT,
        SLICE_COUNT,
        EQUAL_OBJECT,
        EQUAL_SLICE,
        SLICE_TARGET,
        SUM_SLICE,
        SHATTER,
        ZEN_LIMIT,
    }

    [Entry("MODE")] public GameMode mode;

    /// <summary>Whether the goal measures slices by thickness or by weight.</summary>
    [Entry("MODE_VALUE")] public SliceValue.Type modeValue;

    [Entry("USE_PATTERN")] public bool UsePattern;

    /// <summary>The numbers of the submeshes to find.</summary>
    [Entry("TARGETS")] public int[]? targets;

    [Entry("TARGETS_LOSE")] public int[]? targetsLose;

    /// <summary>The most cuts the level allows, when above zero.</summary>
    [Entry("CUT_LIMIT")] public int cutLimit;

    /// <summary>The tolerance of the goal.</summary>
    [Entry("SIGMA")] public float sigma;

    /// <summary>Whether the level goes on after a wrong cut.</summary>
    [Entry("ALLOW_ERROR")] public bool allowError;

    [Entry("MODE_ICON")] public string? modeIcon;

    public int goalInt;
    public float goalFloat;

    public static GameDef? Parse(Line line, object? payload)
    {
        if (ParseAttributes<GameDef>(line, payload) is not { } game) return null;

        (game.goalInt, game.goalFloat) = game.mode switch
        {
            GameMode.SUBMESH_FIND or GameMode.SUBMESH_CUT or GameMode.SLICE_COUNT => (line.Get("GOAL", 0), 0f),
            GameMode.SLICE_TARGET => (line.Get("GOAL", 0), line.Get("TARGETS", 0f)),
            GameMode.SUM_SLICE => (0, line.Get("GOAL", 0.5f)),
            GameMode.ZEN_LIMIT => (0, Math.Clamp(line.Get("GOAL", 1f), 0.01f, 1)),
            _ => (0, 0f),
        };
        return game;
    }
}

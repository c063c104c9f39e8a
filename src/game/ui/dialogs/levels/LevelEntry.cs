namespace Vandrelle.Game.UI;

/// <summary>A place in the level select: a level or a mystery object.</summary>
public abstract record LevelEntry
{
    /// <summary>The levels in order, each mystery object after the level whose points unlock it, or else at the end.</summary>
    public static List<LevelEntry> ListOf(ControllerModel player)
    {
        // Asking for it starts the next mystery object, when none is under way.
        _ = player.CurrentMystery;
        var waiting = new Queue<MysteryData>(player.MysteryObjects);
        var (entries, number) = (new List<LevelEntry>(), 0);
        foreach (var def in player.Levels.Sequence(player.MysteryObjects.Select(mystery => mystery.Def)))
        {
            // The rows past the last whole group are shuffled, and a cell must show the level that its number loads.
            entries.Add(def.Type == LevelDef.LevelType.MYSTERY
                ? new MysteryItem(waiting.Dequeue())
                : new LevelItem(player.Levels.GetLevel(++number) ?? def, number));
        }

        return [.. entries, .. waiting.Select(mystery => new MysteryItem(mystery))];
    }
}

/// <summary>A level, with its number counted from 1.</summary>
public sealed record LevelItem(LevelDef def, int level) : LevelEntry;

public sealed record MysteryItem(MysteryData Data) : LevelEntry;

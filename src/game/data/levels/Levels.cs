using static Vandrelle.Game.Data.LevelDef;

namespace Vandrelle.Game.Data;

/// <summary>Every level by its kind, and the order in which the player meets the ordinary ones.</summary>
public sealed class Levels : SheetTable<LevelDef>
{
    private RandomList<LevelDef>? randomList;

    /// <summary>In ascending sort order; the other lists keep the order of their sheet.</summary>
    public List<LevelDef> MysteryDefs { get; } = [];

    public List<LevelDef> FortuneDefs { get; } = [];

    public List<LevelDef> RewardDefs { get; } = [];

    /// <summary>Tells a sheet without rows, which the mystery sheet may be, from a text that is no such sheet.</summary>
    public static bool HasLevelColumns(string? text) =>
        SheetText.ColumnsOf(text) is { } names && new TSVParser.Header(names) is var header
        && ((string[])["ENABLED", "ID", "SORT_ID", "OBJECT"]).All(column => header.GetIdx(column, out _));

    /// <summary>Needs the styles and blades, which each row looks up, to be read first.</summary>
    public bool Parse(string? levelsText, string? mysteryText)
    {
        if (!HasData(levelsText) || !HasData(mysteryText)) return false;

        Refill(Defs, levelsText, LevelDef.Parse, LevelType.DEFAULT);
        Refill(FortuneDefs, levelsText, LevelDef.Parse, LevelType.FORTUNE);
        Refill(RewardDefs, levelsText, LevelDef.Parse, LevelType.REWARD);
        Refill(MysteryDefs, mysteryText, LevelDef.Parse, LevelType.MYSTERY);
        MysteryDefs.Sort((a, b) => a.SortId.CompareTo(b.SortId));

        LogParsed(Defs, "levels");
        LogParsed(RewardDefs, "reward levels");
        LogParsed(MysteryDefs, "mystery levels");
        LogParsed(FortuneDefs, "fortune levels");

        foreach (var (index, level) in Sequence(MysteryDefs).Index()) level.levelIndex = index;
        return true;
    }

    /// <summary>The level of a number counted from 1: sheet order at first, then the same shuffles for every player.</summary>
    public LevelDef? GetLevel(int level)
    {
        if (Defs.Count == 0) return null;

        var grouping = Controller.Model.Settings.LevelGrouping;
        var index = Math.Max(level, 1) - 1;
        if (index < Defs.Count / grouping * grouping) return Defs[index];

        randomList ??= new RandomList<LevelDef>(Defs);
        return randomList.GetElement(index, grouping);
    }

    public LevelDef? GetMystery(int id) => MysteryDefs.Find(level => level.Id == id);

    public LevelDef? GetReward(int id) => RewardDefs.Find(level => level.Id == id);

    /// <summary>Any one of the fortune-cookie levels.</summary>
    public LevelDef? GetFortune() => FortuneDefs.GetRandom();

    public override void Destroy()
    {
        randomList?.Destroy();
        randomList = null;
        MysteryDefs.Clear();
        FortuneDefs.Clear();
        RewardDefs.Clear();
        base.Destroy();
    }

    /// <summary>
    /// The ordinary levels, each followed by the mystery object that its points unlock. Spare points carry over,
    /// but a level unlocks one object at most.
    /// </summary>
    internal IEnumerable<LevelDef> Sequence(IEnumerable<LevelDef> mysteries)
    {
        var pending = new Queue<LevelDef>(mysteries);
        var points = 0;
        foreach (var level in Defs)
        {
            yield return level;
            points += level.MysteryPoints;
            if (!pending.TryPeek(out var mystery) || points < mystery.MysteryUnlock) continue;

            points -= mystery.MysteryUnlock;
            yield return pending.Dequeue();
        }
    }
}

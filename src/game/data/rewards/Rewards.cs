using System.Globalization;

namespace Vandrelle.Slicer;

/// <summary>A list of rewards that are handed out in turn, written in a cell as <c>COINS:250,BLADE,LEVEL</c>.</summary>
public sealed class Rewards : ITSVParsable
{
    private const int NoAmount = -1;

    /// <summary>A kind of reward, and for coins how many.</summary>
    public readonly record struct RewardProto(RewardData.Type RewardType, int Value);

    public List<RewardProto> ProtoRewards { get; } = [];

    /// <summary>Appends the entries of a cell.</summary>
    /// <exception cref="ArgumentException">An entry names no kind of reward. Those before it stay in the list.</exception>
    public bool Parse(string text)
    {
        foreach (var pieces in text.Split(',').Select(entry => entry.Split(':')))
        {
            var type = ReadType(pieces[0]);
            var value = pieces.Length > 1 ? Cell.PlainInt(pieces[1]) ?? 0 : NoAmount;
            if (type != RewardData.Type.NONE) ProtoRewards.Add(new RewardProto(type, value));
        }
        return true;
    }

    // A number reads as a kind even where none has it, and such an entry would give nothing without a word. A name is
    // read as it is written: blanks around it make it no name, while a number may stand among them.
    private static RewardData.Type ReadType(string piece) =>
        (piece == piece.Trim() || int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        && Enum.TryParse<RewardData.Type>(piece, out var type) && Enum.IsDefined(type)
            ? type
            : throw new ArgumentException($"'{piece}' names no kind of reward.");

    // The turn comes from the save file; read as unsigned, no value of it can fall outside the list.
    public RewardProto GetRewardProto(int eventsCompleted) =>
        ProtoRewards.Count == 0 ? default : ProtoRewards[(int)((uint)eventsCompleted % ProtoRewards.Count)];

    /// <summary>The reward whose turn it is, passing over those of which nothing is left to give.</summary>
    public RewardData? GetNextReward(int rewardsClaimed, BladeDef.BladeSource source) =>
        Enumerable.Range(0, ProtoRewards.Count)
            .Select(offset => Resolve(GetRewardProto(rewardsClaimed + offset), Controller.Model.HiddenBlades(source)))
            .FirstOrDefault(reward => reward is not null);

    /// <summary>What an entry gives this player now, with a blade taken from those on offer; null for nothing.</summary>
    internal static RewardData? Resolve(RewardProto proto, IEnumerable<BladeData> blades) => proto.RewardType switch
    {
        // A coins entry without an amount reads as -1, and handing out -1 coins would take coins away as a reward.
        RewardData.Type.COINS when proto.Value >= 0 => new() { RewardType = proto.RewardType, Value = proto.Value },
        RewardData.Type.LEVEL when NextRewardLevel() is { } level => new() { RewardType = proto.RewardType, Value = level.Id },
        RewardData.Type.BLADE when blades.FirstOrDefault() is { } blade =>
            new() { RewardType = proto.RewardType, Value = blade.Def.Id, BladeData = blade },
        _ => null,
    };

    private static LevelDef? NextRewardLevel() =>
        Controller.Model.Levels.RewardDefs.Find(level => !Controller.Model.LevelsCompleted.Contains(level.Id));
}

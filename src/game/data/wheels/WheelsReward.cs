using System.Text.RegularExpressions;

namespace Vandrelle.Game.Data;

/// <summary>The prize in one slot of the wheel, written in a cell as kind, value and weight: <c>COIN(50,100)20</c>.</summary>
public sealed partial class WheelsReward : IWeighted
{
    public enum WheelsRewardType { NONE, COIN, BLADE, WHEEL, JACKPOT }

    public WheelsRewardType Type;

    /// <summary>The blade of a blade prize; -1 leaves the choice to the wheel.</summary>
    public int Id = -1;

    /// <summary>The coins of a coin prize.</summary>
    public Range AmountRange;

    /// <summary>The spins of a wheel prize, or the amount of a jackpot.</summary>
    public int Amount;

    public int weight;

    public int Weight => weight;

    [GeneratedRegex(@"^(?<kind>COIN|BLADE|WHEEL|JACKPOT)\((?<value>[,\d ]*)\),?(?<weight>\d*)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Slot { get; }

    /// <summary>A cell that names no prize gives an empty slot of no weight.</summary>
    public static WheelsReward Parse(string? cell)
    {
        var slot = Slot.Match(cell ?? "").Groups;
        if (!Enum.TryParse(slot["kind"].Value, ignoreCase: true, out WheelsRewardType type)) return new WheelsReward();

        var value = slot["value"].Value;
        return new WheelsReward
        {
            Type = type,
            Id = type == WheelsRewardType.BLADE ? Cell.PlainInt(value) ?? -1 : -1,
            AmountRange = type == WheelsRewardType.COIN && Range.TryParse(value, out var coins) ? coins : default,
            Amount = type is WheelsRewardType.WHEEL or WheelsRewardType.JACKPOT ? Cell.PlainInt(value) ?? 1 : 0,
            weight = Cell.PlainInt(slot["weight"].Value) ?? 0,
        };
    }
}

/*
 * Picks a wheel layout by compiling its filter, writing the player's counts into the filter's
 * variables and running it. One static engine parses the filters, and each layout keeps its parsed
 * expression for later picks. A filter that fails to parse or run is logged and counts as not
 * holding, so the search moves on.
 */
using Interpreter;

namespace Vandrelle.Game.Data;

/// <summary>The layouts of the prize wheel, and the choice among them by their filters.</summary>
public sealed class Wheels : SheetTable<WheelsSpin>
{
    private static readonly Interpreter.Engine Filters = new();

    public bool Parse(string? text) => Read(text, WheelsSpin.Parse, "wheel definitions");

    /// <summary>The first layout whose filter holds for this player, else the first of all.</summary>
    public WheelsSpin? GetSpin() => Defs.Find(spin => Compile(spin) is { } filter && Holds(filter)) ?? Defs.FirstOrDefault();

    private static Expression? Compile(WheelsSpin spin)
    {
        try
        {
            // A parse that throws stores nothing, so the next pick to reach this layout parses and
            // warns again.
            return spin.FilterExpression ??= Filters.Parse(spin.Filter);
        }
        catch (Exception error)
        {
            Logger.Warning($"Error parsing filter: {spin.Filter}\n{error.Message}");
            return null;
        }
    }

    private static bool Holds(Expression filter)
    {
        var model = Controller.Model;
        // Set before every run, because the kept expression still holds the counts of the last
        // pick.
        Set(filter, "SPINS_FREE", model.ResFreeWheelSpins.amount);
        Set(filter, "SPINS", model.wheelSpins);
        Set(filter, "BLADES", model.HiddenBlades(BladeDef.BladeSource.WHEEL).Count());
        try
        {
            return filter.Execute<Interpreter.Boolean>();
        }
        catch (Exception error)
        {
            Logger.Warning($"Error running filter: {filter.Source}\n{error.Message}");
            return false;
        }
    }

    private static void Set(Expression filter, string name, int value)
    {
        if (filter.Variables.TryGetValue(name, out var variable)) variable.Value = new Number(value);
    }
}

namespace Vandrelle.Engine;

/// <summary>A state of a <see cref="StateMachine"/>: the clip it plays and the ways out of it, tried in order.</summary>
public sealed class MachineState(string name, Clip? clip = null)
{
    private readonly List<(Func<StateMachine, bool> IsOpen, string Target)> exits = [];

    public string Name => name;
    public IReadOnlyList<StateBehaviour> Behaviours { get; init; } = [];

    internal ClipState Playback { get; } = new(clip ?? new(name, 0));
    internal StateInfo Info => new(name, Playback.NormalizedTime);

    /// <summary>Leaves for <paramref name="goTo"/> as soon as the bool parameter has that value.</summary>
    public MachineState When(string parameter, bool value, string goTo) =>
        Leave(machine => machine.GetBool(parameter) == value, goTo);

    /// <summary>Leaves for <paramref name="goTo"/> once the trigger is set, and uses the trigger up.</summary>
    public MachineState OnTrigger(string trigger, string goTo) => Leave(machine => machine.TakeTrigger(trigger), goTo);

    /// <summary>Leaves for <paramref name="goTo"/> when the clip has ended.</summary>
    public MachineState Then(string goTo) => Leave(_ => Playback.HasEnded, goTo);

    internal string? FindExit(StateMachine machine)
    {
        foreach (var (isOpen, target) in exits)
            if (isOpen(machine)) return target;
        return null;
    }

    private MachineState Leave(Func<StateMachine, bool> isOpen, string target)
    {
        exits.Add((isOpen, target));
        return this;
    }
}

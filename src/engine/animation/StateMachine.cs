namespace Vandrelle.Engine;

/// <summary>
/// Plays the clip of one state at a time, and changes state by named parameters. Switched off, it forgets the parameters
/// and comes back in its first state, so that a pooled object starts afresh.
/// </summary>
public sealed class StateMachine : Component
{
    private readonly HashSet<string> raised = [];
    private MachineState? current;

    /// <summary>The machine starts in the first one.</summary>
    public required IReadOnlyList<MachineState> States { get; init; }

    public float Speed { get; set; } = 1;
    public StateInfo? Current => current?.Info;

    public bool GetBool(string parameter) => raised.Contains(parameter);

    public void SetBool(string parameter, bool value)
    {
        if (value) raised.Add(parameter);
        else raised.Remove(parameter);
    }

    /// <summary>Stays set until a state leaves by it.</summary>
    public void SetTrigger(string trigger) => raised.Add(trigger);

    /// <summary>Enters the state at once, that far into its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        if (States.FirstOrDefault(state => state.Name == stateName) is { } found) Enter(found, normalizedTime);
        else Logger.Warning($"{this} has no state named {stateName}.");
    }

    internal bool TakeTrigger(string trigger) => raised.Remove(trigger);

    protected override void OnEnable()
    {
        if (current != States[0]) Enter(States[0], 0);
    }

    protected override void OnDisable() => raised.Clear();

    protected override void OnFrame()
    {
        if (current?.FindExit(this) is { } next) Play(next);
        if (current is not { } state) return;
        state.Playback.Advance(Clock.Delta * Speed);
        for (var i = 0; i < state.Behaviours.Count; i++) state.Behaviours[i].OnUpdate(this, state.Info);
    }

    private void Enter(MachineState state, float normalizedTime)
    {
        if (current is { } left)
            foreach (var behaviour in left.Behaviours) behaviour.OnExit(this, left.Info);
        current = state;
        state.Playback.NormalizedTime = normalizedTime;
        state.Playback.Sample();
        foreach (var behaviour in state.Behaviours) behaviour.OnEnter(this, state.Info);
    }
}

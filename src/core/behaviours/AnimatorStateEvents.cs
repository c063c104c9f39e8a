namespace Vandrelle.Core;

/// <summary>Where the <see cref="AnimatorStateEvents"/> of the state machine on its node can be heard.</summary>
public sealed class AnimatorEventsHandler : Component
{
    public StringEvent OnStateExit { get; } = new();
    public StringEvent OnStateEnter { get; } = new();
    public StringFloatEvent OnStateReachedNormalizedTime { get; } = new();
}

/// <summary>
/// Reports one state's start, its end and one moment in it, each by an id. An empty id switches that report off.
/// </summary>
public sealed class AnimatorStateEvents : StateBehaviour
{
    private AnimatorEventsHandler? handler;
    private float lastTime = -1;

    public string OnStateEnterId { get; init; } = "";
    public string OnStateExitId { get; init; } = "";
    public string OnStateReachedNormalizedTime { get; init; } = "";

    /// <summary>The moment, in lengths of the clip; a loop passes it only once. Negative for none.</summary>
    public float Time { get; init; } = -1;

    public override void OnEnter(StateMachine machine, StateInfo state)
    {
        lastTime = state.NormalizedTime;
        if (OnStateEnterId != "") Handler(machine)?.OnStateEnter.Raise(OnStateEnterId);
    }

    public override void OnUpdate(StateMachine machine, StateInfo state)
    {
        var reached = Time >= 0 && lastTime < Time && Time <= state.NormalizedTime;
        lastTime = state.NormalizedTime;
        if (reached && OnStateReachedNormalizedTime != "")
            Handler(machine)?.OnStateReachedNormalizedTime.Raise(OnStateReachedNormalizedTime, Time);
    }

    public override void OnExit(StateMachine machine, StateInfo state)
    {
        if (OnStateExitId != "") Handler(machine)?.OnStateExit.Raise(OnStateExitId);
    }

    private AnimatorEventsHandler? Handler(StateMachine machine) =>
        handler.Exists() ? handler : handler = machine.SceneObject.Get<AnimatorEventsHandler>();
}

namespace Vandrelle.Engine;

/// <summary>A state and how far it has played, in lengths of its clip; a loop's count goes on past 1.</summary>
public readonly record struct StateInfo(string Name, float NormalizedTime);

/// <summary>Code that hears one state of a <see cref="StateMachine"/> begin, play and end.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(StateMachine machine, StateInfo state) { }

    /// <summary>Once a frame, after the state's clip has moved on.</summary>
    public virtual void OnUpdate(StateMachine machine, StateInfo state) { }

    public virtual void OnExit(StateMachine machine, StateInfo state) { }
}

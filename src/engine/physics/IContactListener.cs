namespace Vandrelle.Engine;

/// <summary>
/// A component that hears what the colliders on its node, or those of the body on its node, touch. At least one side of a
/// touch must belong to a <see cref="RigidBody"/>, kinematic or not. A touch also ends when either collider is disabled.
/// </summary>
public interface IContactListener
{
    void OnContactEnter(Collider other) { }

    /// <summary>In every physics step after the first, for as long as the touch lasts.</summary>
    void OnContactStay(Collider other) { }

    void OnContactExit(Collider other) { }

    /// <summary>Takes the place of <see cref="OnContactEnter"/> when either collider is a trigger.</summary>
    void OnTriggerEnter(Collider other) { }

    /// <inheritdoc cref="OnContactStay"/>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

namespace Vandrelle.Game.Gameplay;

/// <summary>A part of an object that pops when the blade touches it.</summary>
public sealed class ObjectPop : Component, IContactListener
{
    private bool hasPopped;

    public AudioClip? clipPop { get; init; }
    public ParticleEmitter? particles { get; init; }

    /// <summary>The pop blows loose things away.</summary>
    public bool addForce { get; init; }

    public float forcePower { get; init; } = 1;
    public float forceRadius { get; init; } = 1;
    public float forceUpwardFactor { get; init; } = 1;

    void IContactListener.OnContactEnter(Collider other) => Touch(other);

    // The blade's collider is a trigger, so its touch comes as a trigger contact.
    void IContactListener.OnTriggerEnter(Collider other) => Touch(other);

    public IEnumerator<Wait> DoPop()
    {
        hasPopped = true;
        if (Controller.Model.Settings.HasSound) SceneObject.GetAbove<ObjectSlice>()?.SceneObject.Get<AudioSource>()?.PlayOneShot(clipPop);
        particles?.Play();
        if (addForce) Physics.Explode(forcePower, SceneObject.Position, forceRadius, forceUpwardFactor);
        SceneObject.Get<MeshRenderer>()?.Enabled = false;
        SceneObject.Get<Collider>()?.Enabled = false;
        while (particles is { IsPlaying: true }) yield return Wait.Frame;
        SceneObject.Active = false;
    }

    private void Touch(Collider other)
    {
        if (!hasPopped && other.IsBlade()) StartRoutine(DoPop());
    }
}

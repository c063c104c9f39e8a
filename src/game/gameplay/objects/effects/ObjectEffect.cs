namespace Vandrelle.Game.Gameplay;

/// <summary>Brings an object to life before play: as it enters, or while the level waits for the first touch.</summary>
public abstract class ObjectEffect : Poolable
{
    private ClipPlayer? animator;
    private AudioSource? audioSource;

    public enum EntryObjectEffectType { NONE, SQUASH, SKEW, SLIDE }

    public enum IdleObjectEffectType { NONE, STRETCH, TWIST }

    public AudioClip? defaultSound { get; init; }

    /// <summary>Bends the object's model, for the effects that asked for it.</summary>
    protected MeshDeformer? bendHost { get; private set; }

    protected static Settings Settings => Controller.Model.Settings;

    /// <summary>An entry effect moves the object in and ends. An idle effect needs neither argument and never ends.</summary>
    public abstract IEnumerator<Wait> Play(ObjectBase? obj, float delay);

    /// <summary>Leaves the model unbent.</summary>
    public override void Destroy()
    {
        StopRoutines();
        animator?.Stop();
        if (bendHost is not null)
        {
            bendHost.Restore();
            bendHost.Enabled = false; // It stays on the model until the frame ends, and the next effect must not take it.
            bendHost.Detach();
        }
        bendHost = null;
        base.Destroy();
    }

    /// <summary>Puts the object away from its place at once, and brings it back after the delay.</summary>
    /// <remarks>It comes back to its own place, not to the tray's origin, where an object set off it would jump.</remarks>
    protected static Tween? MoveIn(ObjectBase? obj, Vector3 from, float delay)
    {
        if (obj?.SceneObject is not { LocalPosition: var place } node) return null;
        node.LocalPosition = place + from;
        return node.TweenLocalPosition(place, 1).Eased(Ease.InQuad).Delayed(delay);
    }

    protected void Init(SceneObject model, bool addBendHost)
    {
        (animator, audioSource) = (SceneObject.Get<ClipPlayer>(), SceneObject.Get<AudioSource>());
        if (addBendHost) bendHost = model.Get<MeshDeformer>() is { Enabled: true } found ? found : model.Add(new MeshDeformer());
        if (animator?.DefaultClip is not null) animator.Reset();
    }

    protected bool IsClipPlaying => animator is { IsPlaying: true };

    protected IEnumerator<Wait> PlaySoundAndClip()
    {
        StartSoundAndClip();
        while (IsClipPlaying) yield return Wait.Frame;
    }

    /// <summary>The start of <see cref="PlaySoundAndClip"/>, for a routine that waits for the clip itself.</summary>
    protected void StartSoundAndClip()
    {
        if (Settings.HasSound && !GameController.DialogView.HasDialogs) audioSource?.PlayOneShot(defaultSound);
        animator?.Play();
    }
}

namespace Vandrelle.Game.Gameplay;

/// <summary>An effect that bends the model from its base to its top, by the modifier and the clip on its own node.</summary>
public abstract class ObjectEffectBend<TModifier> : ObjectEffect where TModifier : MeshModifier
{
    /// <summary>The impact comes just before the one-second approach is over.</summary>
    private const float ImpactTime = 0.9f;

    private TModifier? modifier;

    /// <summary>The strength of the bend, which the template's clip animates.</summary>
    public float factor { get; set; }

    public override void Destroy()
    {
        modifier = null;
        base.Destroy();
    }

    /// <summary>Sets the effect up on a model whose bounds were measured with the tray at position 0.</summary>
    protected TModifier? Attach(SceneObject model, Bounds bounds)
    {
        Init(model, addBendHost: true);
        var carried = model.GetAbove<TrayNew>()?.SceneObject.LocalPosition ?? Vector3.Zero;
        SceneObject.Position = bounds.Center with { Y = bounds.Min.Y } + carried;
        modifier = SceneObject.Get<TModifier>();
        if (modifier is null) return null;
        (modifier.Bottom, modifier.Top, modifier.Factor) = (0, bounds.Size.Y, 0);
        bendHost?.Add(modifier);
        bendHost?.Prepare();
        return modifier;
    }

    protected IEnumerator<Wait> Arrive(ObjectBase? obj, Vector3 from, float delay)
    {
        MoveIn(obj, from, delay);
        yield return Wait.Seconds(ImpactTime);
        yield return Wait.For(PlaySoundAndClip());
    }

    protected IEnumerator<Wait> Idle()
    {
        while (true)
        {
            yield return Wait.Seconds(Settings.IdleEffectDelay.GetRandom());

            // Waited for here, since a routine of its own would be garbage at every stretch of a waiting level.
            StartSoundAndClip();
            while (IsClipPlaying) yield return Wait.Frame;
        }
    }

    protected override void OnFrame() => modifier?.Factor = factor * Settings.EffectFactor;
}

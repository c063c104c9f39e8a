namespace Vandrelle.Game.Gameplay;

/// <summary>The waiting object stretches now and then.</summary>
public sealed class ObjectEffectIdleStretch : ObjectEffectBend<SquashModifier>
{
    public ObjectEffectIdleStretch Init(SceneObject model, Bounds bounds, float curvature)
    {
        Attach(model, bounds)?.Curvature = curvature;
        StartRoutine(Play(null, 0));
        return this;
    }

    public override IEnumerator<Wait> Play(ObjectBase? obj, float delay) => Idle();
}

/// <summary>The waiting object twists now and then. A twist has no curvature.</summary>
public sealed class ObjectEffectIdleTwist : ObjectEffectBend<TwistModifier>
{
    public ObjectEffectIdleTwist Init(SceneObject model, Bounds bounds, float curvature)
    {
        Attach(model, bounds);
        StartRoutine(Play(null, 0));
        return this;
    }

    public override IEnumerator<Wait> Play(ObjectBase? obj, float delay) => Idle();
}

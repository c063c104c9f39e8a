namespace Vandrelle.Game.Gameplay;

/// <summary>The object drops in from above and squashes.</summary>
public sealed class ObjectEffectSquash : ObjectEffectBend<SquashModifier>
{
    public ObjectEffectSquash Init(SceneObject model, Bounds bounds, float curvature)
    {
        Attach(model, bounds)?.Curvature = curvature;
        return this;
    }

    public override IEnumerator<Wait> Play(ObjectBase? obj, float delay) => Arrive(obj, from: new(0, 8, 0), delay);
}

/// <summary>The object rushes in from the side and leans over as it stops.</summary>
public sealed class ObjectEffectSkew : ObjectEffectBend<SkewModifier>
{
    public ObjectEffectSkew Init(SceneObject model, Bounds bounds)
    {
        Attach(model, bounds);
        return this;
    }

    public override IEnumerator<Wait> Play(ObjectBase? obj, float delay) => Arrive(obj, from: new(-8, 0, 0), delay);
}

/// <summary>The object slides in from the side, unbent and in silence.</summary>
public sealed class ObjectEffectSlide : ObjectEffect
{
    public ObjectEffectSlide Init(SceneObject model, Bounds bounds)
    {
        Init(model, addBendHost: false);
        return this;
    }

    public override IEnumerator<Wait> Play(ObjectBase? obj, float delay)
    {
        var slide = MoveIn(obj, from: new(-6, 0, 0), delay);
        while (slide is { IsPlaying: true }) yield return Wait.Frame;
    }
}

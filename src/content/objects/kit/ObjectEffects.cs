/*
 * Defines the pools of effects that bend an object as it arrives or waits. Pool puts an effect
 * beside its modifier and a clip, which writes a Wobble curve into the effect's factor. The slide
 * has no such clip and is pooled directly.
 */
namespace Vandrelle.Content.Objects;

/// <summary>The wobbles with which objects arrive and wait.</summary>
internal static class ObjectEffects
{
    /// <summary>An entry's clip starts a tenth of a second before the object arrives.</summary>
    private const float Arrival = 0.1f;

    /// <summary>
    /// Entry curves stay at 0 until Arrival, idle ones swing at once. The squash peaks at -0.22
    /// after 0.1 + 0.6 * 0.12 = 0.172 s and rests at 0.532 s.
    /// </summary>
    public static IEnumerable<PoolDefinition> Pools =>
    [
        Pool<ObjectEffectSquash, SquashModifier>(() => new() { defaultSound = AudioClip.Load("thud") }, Wobble(-0.22f, Arrival, 0.12f)),
        Pool<ObjectEffectSkew, SkewModifier>(() => new() { defaultSound = AudioClip.Load("whoosh") }, Wobble(0.3f, Arrival, 0.14f)),
        Pool<ObjectEffectIdleStretch, SquashModifier>(() => new(), Wobble(0.07f, 0, 0.2f)),
        Pool<ObjectEffectIdleTwist, TwistModifier>(() => new(), Wobble(0.4f, 0, 0.22f)),
        PoolDefinition.Of<ObjectEffectSlide>(() => new SceneObject().With(new ObjectEffectSlide()), max: 4),
    ];

    /// <summary>Swings that die away, each lasting a beat.</summary>
    private static Curve Wobble(float strength, float start, float beat) => Curve.Smooth(
        (start, 0), (start + 0.6f * beat, strength), (start + 1.6f * beat, -0.45f * strength), (start + 2.6f * beat, 0.18f * strength),
        (start + 3.6f * beat, 0));

    /// <summary>
    /// The effect is made inside the factory, so each pooled object's clip drives its own one.
    /// </summary>
    private static PoolDefinition Pool<TEffect, TModifier>(Func<TEffect> make, Curve factor)
        where TEffect : ObjectEffectBend<TModifier> where TModifier : MeshModifier, new() => PoolDefinition.Of<TEffect>(
        () => new SceneObject().With(
            make().As(out var effect),
            new TModifier(),
            new AudioSource { Group = SoundGroups.CutEnd },
            new ClipPlayer { Clips = [new Clip("Wobble", factor.Duration).Animate(factor, value => effect.factor = value)] }),
        max: 4);
}

/*
 * Gives the sliced object its movement before play, in two stages that each hold one effect in a
 * field. EntryEffectAdd fills the first, and EntryEffectPlay runs it to its end and hands it back
 * to the pooler. IdleEffectAdd fills the second, which stays until OnGameStart hands it back. An
 * empty field means that there is no effect for that stage.
 */
using static Vandrelle.Game.Gameplay.ObjectEffect;

namespace Vandrelle.Game.Gameplay;

// How the object comes in, and how it fidgets until play starts.
public sealed partial class ObjectSlice
{
    private ObjectEffect? entryEffect;
    private ObjectEffect? idleEffect;

    public EntryObjectEffectType entryEffectType { get; init; } = EntryObjectEffectType.SQUASH;
    public IdleObjectEffectType idleEffectType { get; init; } = IdleObjectEffectType.STRETCH;

    /// <summary>Seconds before it comes in.</summary>
    public float IntroDelay { get; init; }

    /// <summary>How much it bulges when squashed.</summary>
    public float Curvature { get; init; } = 1;

    public override bool HasEntryEffect => entryEffect is not null;

    /// <summary>
    /// Shared by the squash and both idle effects, so the entry squash setting scales the idle ones
    /// too.
    /// </summary>
    private float Bulge => Curvature * Settings.EntryEffectSquashCurvature;

    /// <summary>
    /// Without an entry effect it still takes one frame.
    /// </summary>
    public override IEnumerator<Wait> EntryEffectPlay()
    {
        if (entryEffect is not null) yield return Wait.For(entryEffect.Play(this, IntroDelay));
        Pooler.DestroyPoolable(ref entryEffect);
        yield return Wait.Frame;
    }

    public override void IdleEffectAdd()
    {
        if (!Settings.IdleEffectEnabled || !Level.IdleEffectEnabled) return;
        // An effect already held is kept, so a repeated call spawns no second one. After NONE or a
        // failed spawn the field stays null.
        idleEffect ??= idleEffectType switch
        {
            IdleObjectEffectType.STRETCH => Spawn<ObjectEffectIdleStretch>()?.Init(ObjectHolder, WorldBounds, Bulge),
            IdleObjectEffectType.TWIST => Spawn<ObjectEffectIdleTwist>()?.Init(ObjectHolder, WorldBounds, Bulge),
            _ => null,
        };
    }

    public override void OnGameStart()
    {
        base.OnGameStart();
        // An idle effect never ends by itself, so it is ended here.
        Pooler.DestroyPoolable(ref idleEffect);
    }

    private T? Spawn<T>() where T : ObjectEffect => Pooler.Spawn<T>(SceneObject);

    private void EntryEffectAdd()
    {
        if (!Settings.EntryEffectEnabled || !Level.EntryEffectEnabled) return;
        entryEffect ??= entryEffectType switch
        {
            EntryObjectEffectType.SQUASH => Spawn<ObjectEffectSquash>()?.Init(ObjectHolder, WorldBounds, Bulge),
            EntryObjectEffectType.SKEW => Spawn<ObjectEffectSkew>()?.Init(ObjectHolder, WorldBounds),
            EntryObjectEffectType.SLIDE => Spawn<ObjectEffectSlide>()?.Init(ObjectHolder, WorldBounds),
            _ => null,
        };
    }
}

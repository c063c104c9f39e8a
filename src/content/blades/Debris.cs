/*
 * Builds the particle emitters for blades: the sprays thrown off a cut and the motes that trail a
 * fall. Pools pairs each spray's key with a template, and BladeCatalog lists these after the
 * blades' own templates. A blade entry calls Trail through a lambda, and BladeEntry.Template hangs
 * the result on the blade's body. Emitters are made inside lambdas, so none is built until a
 * template runs.
 */
namespace Vandrelle.Content.Blades;

/// <summary>What flies from a cut, by the names that a level gives in its KNIFE_PARTICLES column.</summary>
internal static class Debris
{
    public static IEnumerable<PoolDefinition> Pools =>
    [
        Pool("Juice", () => Spray(ParticleSprites.Dot, 0xFFE45C, 0xFFF8CF, rate: 45, size: 0.05f, speed: 1.9f, gravity: 0.7f, life: 0.6f)),
        Pool("Crumbs", () => Spray(ParticleSprites.Crumb, 0xD9954A, 0xFBE3B0, rate: 40, size: 0.07f, speed: 1.3f, gravity: 0.7f, life: 1.6f)),
        Pool("Sawdust", () => Spray(ParticleSprites.Paper, 0xD9A866, 0xFFEBC2, rate: 110, size: 0.04f, speed: 1.8f, gravity: 0.4f, life: 1.5f)),
        Pool("Chips", () => Spray(ParticleSprites.Crumb, 0xBFE9FF, 0xFFFFFF, rate: 50, size: 0.07f, speed: 2.4f, gravity: 0.8f, life: 1)),
        Pool("Dust", () => Spray(ParticleSprites.Glow, 0xFFF4E6, 0xFFFFFF, rate: 40, size: 0.2f, speed: 0.6f, gravity: 0.02f, life: 0.7f)),
        Pool("Glitter", () => Spray(ParticleSprites.Sparkle, 0xFFE27A, 0xFFFFFF, rate: 30, size: 0.2f, speed: 1.1f, gravity: 0.05f, life: 0.8f)),
        Pool("Sparks", () => Spray(ParticleSprites.Dot, 0xFFA52E, 0xFFF6B0, rate: 90, size: 0.03f, speed: 4, gravity: 0.6f, life: 0.4f, streak: 0.04f)),
    ];

    /// <summary>Motes that hang in the air behind a falling blade.</summary>
    public static ParticleEmitter Trail(uint from, uint to) => new()
    {
        Loops = true,
        EmissionEnabled = false,
        RateOverDistance = 22,
        Area = new(0.05f, 0.3f, 2.1f),
        Sprite = ParticleSprites.Sparkle,
        StartColor = (Color.Hex(from), Color.Hex(to)),
        StartSize = (0.07f, 0.2f),
        StartSpeed = (0.1f, 0.5f),
        StartLifetime = (0.4f, 0.8f),
        SizeOverLife = Curve.Smooth((0, 0), (0.2f, 1), (1, 0)),
        Spin = (20, 120),
    };

    /// <summary>
    /// The emitter is made inside the template lambda, so each run builds its own. The inner node
    /// is evaluated before the last With, which is why particles already holds the emitter when
    /// BladeParticles takes it.
    /// </summary>
    private static PoolDefinition Pool(string key, Func<ParticleEmitter> emitter) => new(key, () => new SceneObject()
        .Holding(new SceneObject("spray") { LocalPosition = new(0.04f, 0.08f, 0) }.With(emitter().As(out var particles)))
        .With(new BladeParticles { particles = particles, PlayMode = BladeParticles.Mode.PLAY_ON_CUTTING }));

    /// <summary>
    /// Size, speed and life are upper ends: sizes and speeds start from half of them, lifetimes
    /// from 0.6 of them. Juice, with size 0.05 and life 0.6, gives 0.025 to 0.05 and 0.36 to 0.6.
    /// </summary>
    private static ParticleEmitter Spray(
        Sprite sprite, uint from, uint to, float rate, float size, float speed, float gravity, float life, float streak = 0) => new()
        {
            Loops = true,
            Sprite = sprite,
            Rate = rate,
            Area = new(0.02f, 0.05f, 1.2f),
            Direction = new Vector3(0.6f, 0.8f, 0),
            Cone = 65,
            StartColor = (Color.Hex(from), Color.Hex(to)),
            StartSize = (size / 2, size),
            StartSpeed = (speed / 2, speed),
            StartLifetime = (0.6f * life, life),
            Gravity = gravity,
            Drag = 0.8f,
            Floor = 0.02f,
            Streak = streak,
        };
}

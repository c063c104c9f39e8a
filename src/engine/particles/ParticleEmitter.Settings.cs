namespace Vandrelle.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Starts whenever its node is shown.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The seconds it emits for, after its <see cref="Delay"/>.</summary>
    public float Duration { get; init; } = 1;

    public float Delay { get; init; }
    public bool Loops { get; init; }

    /// <summary>While off it plays on, but nothing comes out.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles at once, at the start of each <see cref="Duration"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public Between Rate { get; set; }

    /// <summary>Particles for each unit that the node travels, which keeps a trail unbroken at any speed.</summary>
    public float RateOverDistance { get; init; }

    public int MaxParticles { get; init; } = 500;

    /// <summary>The size of the box about the node in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>The way they leave, in the node's space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>How many degrees they may stray from <see cref="Direction"/>; 180 is every way.</summary>
    public float Cone { get; init; } = 25;

    /// <summary>Particles move, turn and scale with the node, and fall along its -y; otherwise they stay behind.</summary>
    public bool FollowsNode { get; init; }

    public Between StartLifetime { get; set; } = 1;
    public Between StartSpeed { get; set; }
    public Between StartSize { get; set; } = 0.1f;

    /// <summary>In degrees.</summary>
    public Between StartAngle { get; init; } = (0, 360);

    /// <summary>Each particle takes a blend of the two, which is multiplied by one of the <see cref="Palette"/>.</summary>
    public (Color From, Color To) StartColor { get; set; } = (Color.White, Color.White);

    public Color[] Palette { get; init; } = [Color.White];

    /// <summary>A factor of the earth's pull; on a canvas a metre is a hundred units.</summary>
    public Between Gravity { get; set; }

    /// <summary>How fast the air slows them, per second. They end up falling at the pull divided by this.</summary>
    public float Drag { get; init; }

    /// <summary>The height at which they bounce and come to rest.</summary>
    public float? Floor { get; init; }

    /// <summary>Degrees a second, either way round.</summary>
    public Between Spin { get; init; }

    /// <summary>Degrees a second that they turn over like falling paper, darkening as they go edge-on.</summary>
    public Between Tumble { get; init; }

    /// <summary>The speed at which they drift from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>Draws them as streaks along their way, as long as they travel in this many seconds.</summary>
    public float Streak { get; init; }

    /// <summary>Without one, a particle is a plain rectangle.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Height over width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>A factor of the size over a life that runs from 0 to 1.</summary>
    public Curve? SizeOverLife { get; init; }

    public Curve AlphaOverLife { get; init; } = Curve.Linear((0.7f, 1), (1, 0));

    /// <summary>What the colour is multiplied by at the end of a life, as sparks redden.</summary>
    public Color EndTint { get; init; } = Color.White;
}

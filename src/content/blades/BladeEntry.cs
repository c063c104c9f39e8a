using System.Runtime.CompilerServices;
using Vandrelle.Content.Objects;
using static Vandrelle.Game.Gameplay.Blade;

namespace Vandrelle.Content.Blades;

/// <summary>One blade: its model, its voice and its moving parts.</summary>
/// <param name="Recipe">Gives the model, whose first piece is the one that cuts and rusts.</param>
/// <param name="Key">The name by which the sheets know it.</param>
public sealed record BladeEntry(Func<Model> Recipe, [CallerArgumentExpression(nameof(Recipe))] string Key = "")
{
    /// <summary>A knife rocks about this point of its edge, near the tip.</summary>
    private static readonly Vector3 Pivot = new(0, 0, -0.8f);

    public BladeType Type { get; init; }

    /// <summary>The last word in the names of its sounds.</summary>
    public string Voice { get; init; } = "knife";

    /// <summary>What it leaves in the air on its way down.</summary>
    public Func<ParticleEmitter>? Trail { get; init; }

    /// <summary>The frame that stands still while it moves.</summary>
    public Func<Model>? Frame { get; init; }

    /// <summary>Adds further parts to the node that holds the model.</summary>
    public Action<SceneObject>? Fit { get; init; }

    /// <summary>The blade by itself, as <see cref="Forge"/> lays it out.</summary>
    public Model Model => ModelCache.Get(Recipe);

    public SceneObject Template()
    {
        var model = Model.ToNode();
        var body = new SceneObject("body") { LocalPosition = -Pivot }.Holding(model);
        Fit?.Invoke(body);

        // A slanting shadow would mislead the aim: a blade has only the stripe that falls straight down.
        foreach (var renderer in body.GetAllBelow<MeshRenderer>()) renderer.CastsShadow = false;
        var translator = new SceneObject("translator").Holding(body);
        var rotator = new SceneObject("rotator") { LocalPosition = Pivot }.Holding(translator);

        var root = new SceneObject { Tag = BladeContact.Tag }.Holding(rotator).With(
            new RigidBody { IsKinematic = true },
            new BoxCollider { IsTrigger = true, Center = new(0, 0.25f, 0), Size = new(0.03f, 0.5f, 2) });
        return root.With(new Blade
        {
            type = Type,
            speed = 16,
            amplitude = 0.2f,
            rotator = rotator,
            translator = translator,
            staticHolder = Frame is null ? null : root.AddChild(ObjectKit.Prop(Frame, "frame")),
            modelRust = model.Get<MeshRenderer>(),
            animRenderer = model.Get<MeshRenderer>(),
            particlesMove = Trail is null ? null : body.AddChild(new SceneObject("trail") { LocalPosition = new(0.04f, 0.2f, 0) }).Add(Trail()),
            soundCuttingLoop = AudioClip.Load($"cut-loop-{Voice}"),
            soundCuttingEnd = AudioClip.Load($"cut-end-{Voice}"),
            soundAmbient = Type is BladeType.CHAINSAW or BladeType.LIGHTSABER ? root.Add(Ambient()) : null,
        });
    }

    private AudioSource Ambient() =>
        new() { Clip = AudioClip.Load($"ambient-{Voice}"), Loop = true, Volume = 0.5f, Group = SoundGroups.BladeAmbient };
}

/*
 * Puts four kinds of flying particle through the same tests: wait, fly from origin to goal, call
 * back, blink the target and go. Launch hides their differences behind a node and a Destroy
 * action, so a theory needs only the name of a kind. The constructor adds the target and declares
 * pools for three kinds; a piece is placed in the scene without a pool. Two more tests cover the
 * bend of an icon's path and the fading of a model's trail.
 */
namespace Vandrelle.Core.Tests;

public class FlightTests : Stage
{
    private static readonly Vector3 origin = new(-100, -300, 0), goal = new(400, 800, 0);
    private readonly ParticleTarget target;
    private int arrivals;

    public FlightTests()
    {
        target = Canvas.AddChild(new UiRect()).Add(new ParticleTarget());
        Declare(
            PoolDefinition.Of<ParticleUI>(() => new UiRect().With(new Image().As(out var icon), new ParticleUI { Icon = icon })),
            PoolDefinition.Of<ResourceParticleUI>(() =>
                new UiRect().With(new Image().As(out var icon), new ResourceParticleUI { Icon = icon })),
            PoolDefinition.Of<ParticleModel>(() => new SceneObject()
                .Holding(new SceneObject().As(out var model))
                .With(new ParticleEmitter { Duration = 0.5f }.As(out var trail),
                    new ParticleModel { Model = model, Trails = trail })));
    }

    public static TheoryData<string> Kinds => ["icon", "resource", "model", "piece"];

    [Theory, MemberData(nameof(Kinds))]
    public void A_flight_waits_then_lands_on_its_goal_once_blinks_it_and_goes(string kind)
    {
        var (node, _) = Launch(kind, () => arrivals++);
        // Still inside the delay of 0.2 s that Launch sets, so nothing may have moved yet.
        Host.Run(0.15f);
        AssertNear(origin, node.Position);

        // The second flight records where it lands, while arrivals counts the first alone. The
        // callback reads the variable node, which by landing time refers to the second particle.
        var landing = Vector3.Zero;
        (node, _) = Launch(kind, () => landing = node.Position);
        Assert.True(Host.RunUntil(() => arrivals > 0, 2));
        // The blink is read a few frames after the first landing, while the target's scale is away
        // from one; two seconds later it must be back.
        Host.Step(3);
        Assert.NotEqual(Vector3.One, target.UiRect.LocalScale);
        Host.Run(2);
        AssertNear(goal, landing);
        AssertNear(Vector3.One, target.UiRect.LocalScale);
        Assert.Equal((1, false, 0), (arrivals, node.IsActiveInScene, Routines.Count));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_flight_ended_by_its_owner_never_calls_back(string kind)
    {
        var (_, destroy) = Launch(kind, () => arrivals++);
        // Past the delay but before landing, as a flight that had already landed would have raised
        // the count.
        Host.Run(0.7f);
        destroy();
        Host.Run(3);
        Assert.Equal(0, arrivals);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_callback_may_hand_its_own_particle_back(string kind)
    {
        // Declared first so that the callback can capture it; it is filled when Launch returns,
        // before the delayed flight can land. A second hand-back by the flight itself would log a
        // pool warning.
        Action? destroy = null;
        (_, destroy) = Launch(kind, () => destroy!());
        Host.Run(3);
        Assert.Empty(Host.Warnings);
    }

    [Fact]
    public void An_icon_is_hidden_until_it_starts_and_bends_enough_to_be_seen()
    {
        var icon = Launch("icon", null).Node.Get<Image>()!;
        Host.Run(0.15f);
        Assert.False(icon.Enabled);
        var widest = 0f;
        Host.RunUntil(() =>
        {
            // The cross product with the unit direction gives the distance from the straight line,
            // which is about 1208 long here. The condition doubles as a probe that samples the
            // path on each check.
            var aside = Vector3.Cross(icon.UiRect.Position - origin, (goal - origin).Normalized()).Length();
            if (icon.IsRunning) widest = MathF.Max(widest, aside);
            return !icon.SceneObject.Active;
        });
        Assert.InRange(widest, 10, 300);
    }

    [Fact]
    public void A_trail_is_given_time_to_fade()
    {
        var model = Launch("model", () => arrivals++).Node.Get<ParticleModel>()!;
        Host.RunUntil(() => arrivals > 0);
        // The model disappears at landing, but the particle stays out of the pool for the trail's
        // 0.5 s: not yet back at 0.45, back at 0.5.
        Host.Run(0.45f);
        Assert.False(model.IsPooled || model.Model.Active);
        Host.Run(0.05f);
        Assert.True(model.IsPooled);
    }

    private (SceneObject Node, Action Destroy) Launch(string kind, Action? callback)
    {
        const float Delay = 0.2f;
        if (kind == "piece")
        {
            var line = ParticleCurves.Even.CurvePosition;
            var piece = Scene.Add(new SceneObject()).Add(new Particle()).Init(Delay, line, line, origin, goal, callback, target);
            return (piece.SceneObject, piece.Destroy);
        }

        // Any name other than icon, model or piece ends in the last arm, so a misspelt kind would
        // be tested as a resource.
        IPoolable item = kind switch
        {
            "icon" => Pooler.Spawn<ParticleUI>(Canvas)!.Init(origin, goal, new() { Delay = Delay, Target = target }, callback),
            "model" => Pooler.Spawn<ParticleModel>()!.Init(origin, goal, new() { Delay = Delay, Target = target }, callback),
            _ => Pooler.Spawn<ResourceParticleUI>(Canvas)!.Init(null, Delay, origin, goal, callback, target, Vector2.One),
        };
        return (item.SceneObject, item.Destroy);
    }
}

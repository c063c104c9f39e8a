/*
 * Drives timed effects, spinners, clips and state machines through host time and checks what they
 * show. A test hangs its parts on the node or takes an item from a pool, moves time on with
 * Host.Run, then asserts. The lengths given to Run stop just before or just after a due moment, so
 * changing a duration means changing them too.
 */
namespace Vandrelle.Core.Tests;

public class BehaviourTests : Stage
{
    private readonly SceneObject node = Scene.Add(new SceneObject());

    [Fact]
    public void A_timed_effect_goes_in_real_time_and_an_early_end_or_a_new_start_cancels_that()
    {
        Declare(PoolDefinition.Of<PoolableTimed>(() => new SceneObject().With(new PoolableTimed())));
        Clock.Scale = 0;
        // Were this 0.2 s timer to outlive Destroy, it would run out during the next half second
        // and could end the effect spawned again below.
        Pooler.Spawn<PoolableTimed>()!.Init(0.2f).Destroy();
        var effect = Pooler.Spawn<PoolableTimed>()!;
        Host.Run(0.5f);
        effect.Init(0.2f);
        Host.Run(0.1f);
        // Starts over with 0.1 s of the earlier run left. The effect must outlast that old end and
        // go only when the full new second is over, at 0.95 + 0.05.
        effect.Init(1);
        Host.Run(0.95f);
        Assert.False(effect.IsPooled);
        Host.Run(0.05f);
        Assert.True(effect.IsPooled);
    }

    [Fact]
    public void Spinners_and_flippers_keep_their_rate()
    {
        var sprite = node.Add(new SpriteRenderer { Sprite = new(Texture.White) });
        node.With(new Rotator { AngularSpeed = new(0, 360, 0) }, new FlipSprite { SpriteRenderer = sprite, Time = 0.2f });
        // At 360 degrees a second, 0.25 s is a quarter turn, which brings forward onto X. The flip
        // interval of 0.2 s has passed once by now and twice at 0.45 s, hence FlipY is false
        // again.
        Host.Run(0.25f);
        AssertNear(Vector3.UnitX, node.Forward);
        Assert.Equal(new Vector2(0, 1), Assert.Single(MeshRenderer.Visible).Mesh!.Uvs[0]);
        Host.Run(0.2f);
        Assert.False(sprite.FlipY);
    }

    [Fact]
    public void A_delayed_clip_stands_on_its_first_pose_and_can_end_its_own_show()
    {
        var shown = -1f;
        var handler = node.Add(new AnimationEventHandler());
        var clip =
            new Clip("pop", 1).Animate(seconds => shown = seconds).Event(0.5f, "end", 3, handler.StopAndDisableSceneObject);
        var player = node.Add(new ClipPlayer { Clips = [clip] });
        handler.StartRoutine(player.PlayDelayed(1, waitOnFirstFrame: true));
        Host.Run(0.9f);
        Assert.Equal((0, false), (shown, player.IsPlaying));
        // Now 1.6 s in: the clip began at 1 s and met its event at 1.5 s, ahead of its own end at
        // 2 s.
        Host.Run(0.7f);
        Assert.False(node.Active);
        Assert.Equal((0.5f, -1), (clip.GetEventTime("end", 3), clip.GetEventTime("end", 4)));
    }

    [Fact]
    public void A_looping_state_reports_its_moment_once_for_each_entry()
    {
        List<string> heard = [];
        var handler = node.Add(new AnimatorEventsHandler());
        handler.OnStateEnter.Add(heard.Add);
        handler.OnStateExit.Add(heard.Add);
        handler.OnStateReachedNormalizedTime.Add((id, _) => heard.Add(id));
        var events = new AnimatorStateEvents { OnStateExitId = "out", OnStateReachedNormalizedTime = "half", Time = 0.5f };
        var machine = node.Add(new StateMachine
        {
            States = [new("spin", new Clip("spin", 0.2f) { Wrap = ClipWrap.Loop }) { Behaviours = [events] }, new("rest")],
        });
        // One second is five loops of the 0.2 s clip, yet each of the two entries into spin may
        // report half only once.
        foreach (var state in new[] { "spin", "rest", "spin" })
        {
            machine.Play(state);
            Host.Run(1);
        }

        Assert.Equal(["half", "out", "half"], heard[^3..]);
        Assert.Equal(2, heard.Count(id => id == "half"));
    }
}

/*
 * Runs tweens on a stepped host and compares what they leave behind with values worked out from
 * the time passed. To animates the value field, which starts at 0 in each test, and ties the tween
 * to the node, so stopping the node's tweens or destroying it ends them.
 */
namespace Vandrelle.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly SceneObject node = Scene.Add(new SceneObject());
    private float value;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        // After 1.5 seconds the tween is half done: from 6 to 10 that is 8, whereas a start read
        // at creation would give 5.
        To(10, 1).Delayed(1).Eased(Ease.Linear);
        host.Run(0.5f);
        value = 6;
        host.Run(1);
        Assert.Equal(8, value, 0.01f);
    }

    [Fact]
    public void A_tween_stopped_in_mid_frame_never_calls_back_but_one_of_no_duration_does()
    {
        var calls = "";
        To(1, 0).Tagged(this).OnComplete(() =>
        {
            calls += "first";
            // Both tweens are due in the same frame. Stopping the node's tweens from the first
            // callback must keep the second from setting 2 or calling back, even in the frame
            // after.
            node.StopTweens();
        });
        To(2, 0).OnComplete(() => calls += "second");
        host.Step(2);
        Assert.Equal(("first", 1f), (calls, value));
    }

    [Fact]
    public void A_tween_runs_on_an_inactive_node_and_dies_with_it()
    {
        node.Active = false;
        To(1, 1).Eased(Ease.Linear).OnComplete(() => Assert.Fail("called back"));
        host.Run(0.5f);
        node.Destroy();
        host.Run(1);
        Assert.Equal(0.5f, value, 0.02f);
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_order_and_completes_after_the_last()
    {
        List<float> seen = [];
        // Three stretches of 0.1 seconds take 6 frames each, so completion falls in frame 18.
        Tween.Sequence(node).Then(To(1, 0.1f)).Then(() => seen.Add(value)).Pause(0.1f).Then(To(5, 0.1f)).Then(() => seen.Add(value))
            .OnComplete(() => seen.Add(Clock.Frame));
        host.Run(1);
        Assert.Equal([1, 5, 18], seen);
    }

    [Fact]
    public void A_punch_swings_out_and_ends_where_it_began_and_real_time_ignores_the_scale()
    {
        Clock.Scale = 0;
        // The field keeps the greatest scale reached, 1 + 0.2, since the punch has settled back to
        // exactly 1 by the end.
        node.PunchScale(new(0.2f), 0.5f).InRealTime().OnUpdate(() => value = MathF.Max(value, node.LocalScale.X));
        host.Run(0.6f);
        Assert.Equal(1.2f, value, 0.02f);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void Angles_turn_past_a_full_circle_a_path_bends_through_its_controls_and_a_handle_stops_its_own()
    {
        // A quarter of 720 degrees is 180, which turns the x axis round. Taking the shortest way
        // would not turn at all, as 720 degrees ends where it began.
        node.TweenLocalAngles(new(0, 720, 0), 1).Eased(Ease.Linear);
        var mover = Scene.Add(new SceneObject());
        mover.TweenPath(new(0, 3, 0), new(4, 3, 0), new(4, 0, 0), 1).Eased(Ease.Linear);
        var stopped = To(1, 1).Eased(Ease.Linear).OnComplete(() => Assert.Fail("called back"));

        host.Run(0.25f);
        stopped.Stop();
        Assert.True(Vector3.Distance(-Vector3.UnitX, Vector3.Transform(Vector3.UnitX, node.LocalRotation)) < 0.05f);
        host.Run(0.25f);
        // Halfway along the cubic curve from the origin, x is (3 * 4 + 4) / 8 = 2 and y is (3 * 3
        // + 3 * 3) / 8 = 2.25.
        Assert.True(Vector3.Distance(new(2, 2.25f, 0), mover.Position) < 0.01f, $"{mover.Position}");
        host.Run(1);
        Assert.Equal(0.25f, value, 0.02f);
    }

    private ValueTween<float> To(float end, float seconds) => Tween.To(() => value, next => value = next, end, seconds, node);
}

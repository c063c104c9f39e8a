/*
 * Drives clips, a state machine and a timeline through a started host and judges them by two
 * traces: the last pose written and a log of events. The helper clips write the share of their
 * length that has passed, so a 0.5 s clip shows 0.5 after 0.25 s. Tests add a component to the
 * scene, start it, advance the host and compare both traces.
 */
namespace Vandrelle.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly List<string> heard = [];
    /// <summary>
    /// No ramp produces -1, so this value means that no pose has been written yet.
    /// </summary>
    private float shown = -1;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_plays_to_its_last_pose_and_raises_each_event_once_in_order()
    {
        var player = Add(new ClipPlayer { Clips = [Marked(Ramp("ramp", 0.5f), 0.5f, 0, 0.2f)] });
        player.Play();
        Assert.Equal(0, shown);

        host.Run(0.25f);
        // Playing a clip that already runs must not rewind it: a restart would drop the pose to
        // near 0 and log the event at 0 twice.
        player.Play();
        host.Step();
        Assert.InRange(shown, 0.5f, 0.6f);

        host.Run(0.3f);
        Assert.Equal((1, false), (shown, player.IsPlaying));
        Assert.Equal(["0", "200", "500"], heard);
    }

    [Fact]
    public void A_loop_raises_its_events_in_every_lap_even_when_a_frame_spans_several()
    {
        var clip = Marked(Ramp("loop", 0.1f), 0.05f);
        clip.Wrap = ClipWrap.Loop;
        var player = Add(new ClipPlayer { Clips = [clip], PlayOnEnable = true, Speed = 12 });
        // Ten events in five frames make two a frame on average, so a single frame has to raise
        // the event for more than one lap.
        host.Step(5);
        Assert.Equal(10, heard.Count);

        player.SceneObject.Active = false;
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void The_last_event_of_a_clip_can_start_the_next_one()
    {
        ClipPlayer? player = null;
        // The lambda captures the variable, not its value, so the clip can refer to a player that
        // is created after it.
        var first = new Clip("a", 0.1f).Event(0.1f, "next", 0, () => player!.Play("b"));
        player = Add(new ClipPlayer { Clips = [first, Ramp("b", 1)] });
        player.Play();
        host.Run(0.6f);
        Assert.Equal(0.5f, shown, 0.03f);
    }

    [Fact]
    public void A_machine_follows_its_parameters_and_starts_afresh_when_reused()
    {
        var machine = Add(new StateMachine
        {
            States =
            [
                State("shut", null).When("Open", true, "opening").OnTrigger("Knock", "rattle"),
                State("rattle", Ramp("rattle", 0.1f)).Then("shut"),
                State("opening", Ramp("opening", 1)),
            ],
        });
        machine.SetTrigger("Knock");
        host.Run(0.5f);
        machine.SetBool("Open", true);
        host.Run(1.5f);
        Assert.Equal(1.5f, machine.Current!.Value.NormalizedTime, 0.02f);

        machine.SceneObject.Active = false;
        machine.SceneObject.Active = true;
        host.Run(0.5f);
        // The log ends in shut although Open had been set, so switching the object off and on also
        // clears the parameters.
        Assert.Equal("+shut -shut +rattle -rattle +shut -shut +opening -opening +shut", string.Join(' ', heard));

        machine.Play("opening", 0.25f);
        Assert.Equal(0.25f, shown);
    }

    [Fact]
    public void A_timeline_plays_each_clip_in_its_own_stretch()
    {
        var timeline = new Timeline(new ClipTrack(Marked(Ramp("late", 0.3f), 0, 0.3f), start: 0.7f));
        var player = Add(new TimelinePlayer { Timeline = timeline });
        player.Play();
        host.Run(0.6f);
        Assert.Equal(-1, shown);

        // Together with the 0.6 s before, this ends 0.05 s past the timeline's end.
        host.Run(timeline.Duration - 0.55f);
        Assert.Equal((1, false), (shown, player.IsPlaying));
        Assert.Equal(["0", "300"], heard);
    }

    private static T Add<T>(T component) where T : Component => Scene.Add(new SceneObject()).Add(component);

    private Clip Ramp(string name, float length) =>
        new Clip(name, length).Animate(Curve.Linear((0, 0), (length, 1)), value => shown = value);

    private Clip Marked(Clip clip, params float[] times) =>
        times.Aggregate(clip, (marked, time) => marked.Event(time, "mark", 0, () => heard.Add($"{time * 1000:0}")));

    private MachineState State(string name, Clip? clip) => new(name, clip) { Behaviours = [new Reporter(heard)] };

    private sealed class Reporter(List<string> heard) : StateBehaviour
    {
        public override void OnEnter(StateMachine machine, StateInfo state) => heard.Add($"+{state.Name}");

        public override void OnExit(StateMachine machine, StateInfo state) => heard.Add($"-{state.Name}");
    }
}

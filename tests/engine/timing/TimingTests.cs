/*
 * Drives a started host by hand and checks when routines, signal listeners and awaited tasks get
 * their turn. Step advances by frames and Run by seconds, at 60 frames to the second, so the
 * expected frame numbers can be counted out.
 */
namespace Vandrelle.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly Probe owner = Scene.Add(new SceneObject()).Add(new Probe());

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_routine_runs_at_once_and_each_wait_takes_its_own_time()
    {
        List<long> frames = [];
        owner.StartRoutine(Outer());
        host.Run(2);
        // Outer notes frame 0 at once, and again because its condition already holds. Inner waits
        // one frame, then 60 more, and Outer goes on in that same frame 61, whose end is still to
        // come.
        Assert.Equal([0, 0, 1, 61, 61], frames);

        IEnumerator<Wait> Outer()
        {
            frames.Add(Clock.Frame);
            yield return Wait.Until(() => true);
            frames.Add(Clock.Frame);
            yield return Wait.For(Inner());
            yield return Wait.EndOfFrame;
            frames.Add(Clock.Frame);
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Frame;
            frames.Add(Clock.Frame);
            yield return Wait.Seconds(1);
            frames.Add(Clock.Frame);
        }
    }

    [Fact]
    public void Stopped_time_holds_game_waits_only_and_a_deactivated_node_loses_its_routines()
    {
        Clock.Scale = 0;
        var (game, real) = (owner.StartRoutine(Once(Wait.Seconds(0.1f))), owner.StartRoutine(Once(Wait.RealSeconds(0.1f))));
        host.Run(1);
        Assert.Equal((true, false), (game.IsRunning, real.IsRunning));

        // The game wait is still pending here, since no scaled time passes, so it is the
        // deactivation that ends it.
        owner.SceneObject.Active = false;
        Assert.False(game.IsRunning);

        static IEnumerator<Wait> Once(Wait wait)
        {
            yield return wait;
        }
    }

    [Fact]
    public void A_raise_skips_listeners_removed_and_added_during_it()
    {
        var (signal, heard) = (new Signal(), "");
        // A named function is needed, because Remove must be given a delegate equal to the one
        // added.
        void Second() => heard += "2";
        signal.Add(() =>
        {
            heard += "1";
            signal.Remove(Second);
            signal.Add(() => heard += "3");
        });
        signal.Add(Second);

        signal.Raise();
        Assert.Equal("1", heard);
    }

    [Fact]
    public void A_task_resumes_inside_a_frame()
    {
        var (source, resumedIn) = (new TaskCompletionSource(), 0L);
        // Posting starts the await inside frame 1. The result is set between frames, where
        // resumedIn must still be 0, and the code after the await runs in frame 2.
        MainThread.Post(() => Await().Forget());
        host.Step();
        source.SetResult();
        Assert.Equal(0, resumedIn);

        host.Step();
        Assert.Equal(2, resumedIn);

        async Task Await()
        {
            await source.Task;
            resumedIn = Clock.Frame;
        }
    }
}

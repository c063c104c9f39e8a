/*
 * Checks work that starts in the background and is either taken or dropped by its owner. Events
 * hold the work at a known point, so the outcome does not depend on timing.
 */
namespace Vandrelle.Engine.Tests;

public sealed class AlongsideTests
{
    [Fact]
    public void TheWorkIsDoneOnceWhicheverThreadComesToItAndItsErrorReachesTheTaker()
    {
        var runs = 0;
        var work = new Alongside<int>(() => Interlocked.Increment(ref runs) * 10);
        // Take comes first in the tuple, so the count is read after the work has run.
        Assert.Equal((10, 1), (work.Take(), runs));

        var failing = new Alongside<int>(() => throw new InvalidDataException("no cap"));
        Assert.Equal("no cap", Assert.Throws<InvalidDataException>(() => failing.Take()).Message);
    }

    [Fact]
    public void WorkGivenUpAfterItBeganHandsOverWhatItMade()
    {
        using var begun = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var started = new Alongside<string>(() =>
        {
            begun.Set();
            release.Wait();
            return "mesh";
        });
        // Nobody has called Take, so this shows that another thread began the work; the time limit
        // turns a hang into a failure.
        Assert.True(begun.Wait(TimeSpan.FromSeconds(30)));

        Assert.False(started.IsDone);
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => started.IsDone, TimeSpan.FromSeconds(30)));
        var discarded = new List<string>();
        started.Drop(discarded.Add);
        Assert.Equal(["mesh"], discarded);
    }
}

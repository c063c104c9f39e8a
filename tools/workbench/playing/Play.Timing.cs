using System.Diagnostics;

namespace Vandrelle.Workbench;

// Frames the bot steps can be timed on the wall clock, and their garbage counted, for the workbench's measurements.
public sealed partial class Play
{
    /// <summary>Told how many milliseconds each frame took, when set.</summary>
    public Action<double>? FrameTimer { get; set; }

    /// <summary>Steps as the host does, and times each frame for <see cref="FrameTimer"/>.</summary>
    public new void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (FrameTimer is not { } timer)
            {
                base.Step();
                continue;
            }

            var start = Stopwatch.GetTimestamp();
            base.Step();
            timer(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>The bytes that the frames allocate on the thread that runs them.</summary>
    /// <remarks>
    /// A collection first, so that the thread holds no allocation area: a background collection, as pictures painted on
    /// other threads set off, retires the area and counts its unused rest to the thread, though nothing was allocated.
    /// </remarks>
    public long GarbageOver(int frames)
    {
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

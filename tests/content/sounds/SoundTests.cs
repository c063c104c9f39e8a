/*
 * Loads each file of the sounds folder in a started host and checks its samples for loudness and
 * for jumps at the ends.
 */
namespace Vandrelle.Content.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_loads_and_none_clips_or_clicks_where_it_starts_ends_or_loops()
    {
        using var host = new TestHost().Start();
        var files = Directory.GetFiles(Path.Combine(Assets.Folder, "sounds"));
        Assert.NotEmpty(files);
        Assert.All(files.Select(Path.GetFileNameWithoutExtension), name =>
        {
            var samples = AudioClip.Load(name!)!.Samples;
            // Widened to int because Math.Abs throws on the lowest short. The peak must lie
            // between a tenth and nine tenths of full scale.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), short.MaxValue / 10, short.MaxValue * 9 / 10);

            if (!name!.Contains("loop") && !name.StartsWith("ambient")) Assert.Equal((0, 0), (samples[0], samples[^1]));
            var steps = samples.Zip(samples[1..], (from, to) => Math.Abs(to - from)).Order().ToArray();
            // The jump from the last sample back to the first may not exceed the step at the
            // 99.9th percentile within the sound.
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steps[steps.Length * 999 / 1000]);
        });
    }
}

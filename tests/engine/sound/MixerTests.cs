/*
 * Plays clips through an AudioSource on a test host and inspects the samples that Mixer mixes for
 * a frame. NextFrame steps the host and then fills one frame's buffer, so changes made to a source
 * are heard in the next call.
 */
namespace Vandrelle.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly AudioSource source = Scene.Add(new SceneObject()).Add(new AudioSource());
    /// <summary>
    /// One second of a constant half level, so each mixed sample shows the gain directly and the
    /// clip's end shows as silence.
    /// </summary>
    private readonly AudioClip steady = new("steady", [.. Enumerable.Repeat((short)(short.MaxValue / 2), Mixer.SampleRate)]);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_ends_by_the_frame_clock_after_its_delay_and_sooner_at_a_higher_pitch()
    {
        (source.Clip, source.Pitch) = (steady, 2);
        source.Play(delay: 1);
        host.RunUntil(() => !source.IsPlaying);
        // One second of delay and a one-second clip at double speed end at 1.5 s.
        Assert.Equal(1.5, Clock.Time, 0.04);
    }

    [Fact]
    public void Groups_scale_a_source_and_stopping_it_fades_instead_of_clicking()
    {
        (source.Clip, source.Loop, source.Group) = (steady, true, new("child", new("master") { Volume = 0.5f }));
        source.Play();
        // The clip's 0.5 times the master group's 0.5, reached through the child group.
        Assert.Equal(0.25f, NextFrame()[^1], 0.001f);

        source.Stop();
        var fade = NextFrame();
        Assert.Equal(0.25f, fade[0], 0.01f);
        Assert.Equal(0, fade[^1]);
    }

    [Fact]
    public void A_crowd_of_sounds_does_not_clip()
    {
        for (var i = 0; i < 20; i++) source.PlayOneShot(steady);
        // Twenty half-level sounds add up to 10, yet the mix must stay within 1 and still be loud.
        Assert.InRange(NextFrame().Max(), 0.9f, 1);
    }

    [Fact]
    public void One_shots_now_and_then_make_no_garbage_and_each_plays_from_its_start()
    {
        for (var i = 0; i < 3; i++)
        {
            source.PlayOneShot(steady, volume: 0.5f);
            Assert.Equal(0.25f, NextFrame()[0], 0.001f);
            host.Run(1.5f);
            // The clip lasts one second, so 1.5 s later the source must be silent. These rounds
            // also warm up the source before allocations are counted.
            Assert.Equal(0, NextFrame().Max());
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            source.PlayOneShot(steady);
            host.Run(1.5f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_missing_sound_is_named_and_a_cut_off_one_is_refused()
    {
        Assert.Null(AudioClip.Load("nothing"));
        Assert.Contains("sounds/nothing.wav", Assert.Single(host.Warnings));
        // The data chunk claims 200 bytes, but only two follow.
        Assert.Null(AudioClip.ReadWave([.. "RIFF....WAVEdata"u8, 200, 0, 0, 0, 1, 2]));
    }

    private float[] NextFrame()
    {
        host.Step();
        var samples = new float[Mixer.SampleRate / 60];
        Mixer.Fill(samples);
        return samples;
    }
}

using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>A mono sound at the mixer's sample rate.</summary>
public sealed class AudioClip(string name, short[] samples)
{
    private static readonly Dictionary<string, AudioClip?> loaded = [];

    static AudioClip() => App.OnShutdown(loaded.Clear);

    public string Name => name;
    public short[] Samples => samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / Mixer.SampleRate;

    /// <summary>Loads "sounds/NAME.wav". One that is missing or damaged gives a warning and nothing, which plays as silence.</summary>
    public static AudioClip? Load(string name)
    {
        if (loaded.TryGetValue(name, out var clip)) return clip;
        var path = $"sounds/{name}.wav";
        if (ReadWave(Assets.ReadBytes(path)) is { } samples) clip = new(name, samples);
        else Logger.Warning($"The sound {path} is missing, or is not 16-bit mono at {Mixer.SampleRate} Hz.");
        return loaded[name] = clip;
    }

    internal static short[]? ReadWave(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8)) return null;
        var isPlayable = false;
        for (var rest = file[12..]; rest.Length >= 8;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            if (size < 0 || size > rest.Length - 8) return null;
            var body = rest.Slice(8, size);
            if (rest.StartsWith("fmt "u8)) isPlayable = IsPlayable(body);
            if (rest.StartsWith("data"u8)) return isPlayable && size >= 2 ? MemoryMarshal.Cast<byte, short>(body).ToArray() : null;
            rest = rest[Math.Min(rest.Length, 8 + size + size % 2)..];
        }
        return null;
    }

    // The fields are: encoding (1 is plain samples), channels, sample rate, bytes a second, bytes a sample, bits a sample.
    private static bool IsPlayable(ReadOnlySpan<byte> format) =>
        format is [1, 0, 1, 0, _, _, _, _, _, _, _, _, 2, 0, 16, 0, ..]
        && BinaryPrimitives.ReadInt32LittleEndian(format[4..]) == Mixer.SampleRate;
}

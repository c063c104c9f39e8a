namespace Vandrelle.Engine;

/// <summary>The game's random source, seeded by the host so that a run can be replayed.</summary>
public static class Chance
{
    private static Random source = new(0);

    /// <summary>Uniform in 0..1.</summary>
    public static float Value => source.NextSingle();

    public static float Between(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="min"/> up to but without <paramref name="end"/>; min when they meet.</summary>
    public static int Index(int min, int end) => end > min ? source.Next(min, end) : min;

    internal static void Seed(int seed) => source = new(seed);
}

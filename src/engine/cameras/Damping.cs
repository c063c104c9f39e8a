namespace Vandrelle.Engine;

internal static class Damping
{
    /// <summary>Closes in on the goal so that, at any frame rate, a hundredth of the gap is left after the settle time.</summary>
    public static float Follow(float value, float goal, float settleTime, float seconds) =>
        settleTime > 0 ? goal + (value - goal) * MathF.Pow(0.01f, seconds / settleTime) : goal;
}

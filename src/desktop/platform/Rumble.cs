/*
 * Turns the engine's haptic patterns into strength and length for the two motors of one
 * controller. Play looks a pattern up and passes its numbers to Vibrate, which does nothing while
 * no controller is open. Creating the object opens none, so nothing is felt until Reconnect has
 * found one.
 */
using SDL;
using static SDL.SDL3;

namespace Vandrelle.Desktop;

/// <summary>Haptics on the two motors of the game controller that was plugged in last, if there is one.</summary>
internal sealed unsafe class Rumble : IHaptics, IDisposable
{
    private readonly bool isAvailable = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    private SDL_Gamepad* pad;

    public void Play(HapticPattern pattern, bool orPlainVibration)
    {
        (float, float, float)? felt = pattern switch
        {
            HapticPattern.Selection => (0.25f, 1f, 0.03f),
            HapticPattern.Success => (0.6f, 0.7f, 0.18f),
            HapticPattern.Warning => (0.6f, 0.4f, 0.22f),
            HapticPattern.Failure => (0.9f, 0.1f, 0.35f),
            HapticPattern.LightImpact => (0.35f, 0.7f, 0.04f),
            HapticPattern.MediumImpact => (0.6f, 0.5f, 0.06f),
            HapticPattern.HeavyImpact => (1f, 0.2f, 0.1f),
            HapticPattern.RigidImpact => (0.9f, 1f, 0.04f),
            _ => orPlainVibration ? (0.4f, 0f, 0.09f) : null,
        };
        // An unlisted pattern without orPlainVibration is null here, fails the match and is not
        // felt.
        if (felt is var (intensity, sharpness, seconds)) Vibrate(intensity, sharpness, seconds);
    }

    /// <summary>Sharpness shifts the power from the heavy motor to the light one.</summary>
    public void Vibrate(float intensity, float sharpness, float seconds)
    {
        if (pad == null) return;
        var (power, light) = (Maths.Clamp01(intensity) * ushort.MaxValue, Maths.Clamp01(sharpness));
        var milliseconds = (uint)Maths.Clamp(seconds * 1000, 1, 60_000);
        // MediumImpact, 0.6 at sharpness 0.5, makes a power of 39321, so about 19660 for each
        // motor.
        SDL_RumbleGamepad(pad, (ushort)(power * (1 - light)), (ushort)(power * light), milliseconds);
    }

    /// <summary>
    /// Zero power still goes out, for the least time of 1 ms, and replaces a rumble under way.
    /// </summary>
    public void Stop() => Vibrate(0, 0, 0);

    /// <summary>Call when a controller comes or goes.</summary>
    public void Reconnect()
    {
        Close();
        using var pads = SDL_GetGamepads();
        if (pads is { Count: > 0 }) pad = SDL_OpenGamepad(pads[pads.Count - 1]);
    }

    public void Dispose()
    {
        Close();
        if (isAvailable) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private void Close()
    {
        if (pad != null) SDL_CloseGamepad(pad);
        // Cleared so that neither Vibrate nor a second Close uses the closed handle.
        pad = null;
    }
}

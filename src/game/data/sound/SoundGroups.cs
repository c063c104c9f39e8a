/*
 * Holds the mixer groups, with Master as parent of the others, and sets their volumes from a
 * Settings. Audio.Init balances them from the loaded settings, and shutdown does so again from a
 * new Settings.
 */
namespace Vandrelle.Game.Data;

/// <summary>The mixer groups. Every source plays through one, so that the settings sheet can balance them.</summary>
public static class SoundGroups
{
    /// <summary>
    /// Keep this first: static fields are initialised in the order they are written, and a group
    /// above it would get a null parent.
    /// </summary>
    public static readonly MixerGroup Master = new("Master_volume");
    public static readonly MixerGroup UI = new("UI_volume", Master);
    public static readonly MixerGroup CutLoop = new("CutLoop_volume", Master);
    public static readonly MixerGroup CutEnd = new("CutEnd_volume", Master);
    public static readonly MixerGroup BladeAmbient = new("BladeAmbient_volume", Master);

    static SoundGroups() => App.OnShutdown(() => Balance(new Settings()));

    internal static void Balance(Settings settings)
    {
        Master.Volume = settings.VolumeMaster;
        UI.Volume = settings.VolumeUI;
        CutLoop.Volume = settings.VolumeCutLoop;
        CutEnd.Volume = settings.VolumeCutEnd;
        BladeAmbient.Volume = settings.VolumeBladeAmbient;
    }
}

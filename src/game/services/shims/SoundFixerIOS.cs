namespace Vandrelle.Game.Services;

/// <summary>Tells the audio fix of iOS when an ad has the sound. Everywhere else the fix only logs.</summary>
public static class SoundFixerIOS
{
    private static readonly bool iOS = OperatingSystem.IsIOS();
    private static bool initialized;

    public static bool SetAdPlaying
    {
        set
        {
            if (!initialized) Init();
            Logger.Info("SoundFixer: SetAdPlaying: " + value);
        }
    }

    private static void Init()
    {
        if (!iOS) return;
        Logger.Info("SoundFixer: Init");
        initialized = true;
    }
}

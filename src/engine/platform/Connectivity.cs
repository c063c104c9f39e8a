namespace Vandrelle.Engine;

/// <summary>Whether the device can reach the internet. It counts as online unless the platform says otherwise.</summary>
public static class Connectivity
{
    static Connectivity() => App.OnShutdown(() => IsOnline = true);

    public static bool IsOnline { get; set; } = true;
}

namespace Vandrelle.Engine;

/// <summary>The groups by which cameras and physics tell nodes apart. Combine them to make a mask.</summary>
[Flags]
public enum Layer
{
    None = 0,
    Default = 1 << 0,
    UI = 1 << 1,
    Slices = 1 << 3,
    ObjectBlocker = 1 << 4,
    Marbles = 1 << 5,

    /// <summary>Models that a screen shows through a camera of its own.</summary>
    Showcase = 1 << 6,

    /// <summary>Models while a tool takes their picture.</summary>
    Snapshot = 1 << 7,
    All = ~0,
}

using System.Diagnostics.CodeAnalysis;

namespace Vandrelle.Engine;

/// <summary>Something the engine can destroy while others still hold a reference to it.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

public static class Mortality
{
    /// <summary>False for nothing, and for something that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };
}

namespace ZRW.Services;

/// <summary>An ad drawn inside one of the game's own screens.</summary>
public abstract class IZRWNativeService : AdService
{
    public Signal Show { get; } = new();
    public Signal Hide { get; } = new();

    public abstract bool IsReady();

    public abstract void RequestNative(string location);
}

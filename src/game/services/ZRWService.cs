namespace ZRW.Services;

/// <summary>A publisher service: a component that the wrapper finds on its own node.</summary>
public abstract class ZRWService : Component
{
    /// <summary>Ends a service's set-up for want of its data asset.</summary>
    protected static InvalidDataException MissingData(string message)
    {
        CustomLog.ErrorLog(message);
        return new(message);
    }
}

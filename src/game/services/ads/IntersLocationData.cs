namespace ZRW.Services;

/// <summary>The moments at which an interstitial may be shown.</summary>
public enum ZRWInterLocations { NoLocation, PreLevel, PostLevel, ReplayLevel, Fail, BladeSharpen, KeysCollect }

/// <summary>The name under which the kit knows a placement.</summary>
public sealed record ValidLocation(string locationName = "", ZRWInterLocations locationType = ZRWInterLocations.NoLocation);

/// <summary>The kit's names for the interstitial placements.</summary>
public sealed class IntersLocationData
{
    public const string NoLocation = "NoLocation";

    public IReadOnlyList<ValidLocation> validLocations { get; init; } = [new(), new()];

    public string GetLocation(ZRWInterLocations location) =>
        validLocations.FirstOrDefault(valid => valid.locationType == location)?.locationName ?? NoLocation;
}

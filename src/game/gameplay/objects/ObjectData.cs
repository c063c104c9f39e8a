namespace Vandrelle.Game.Gameplay;

/// <summary>How an object resists the blade.</summary>
public record ObjectData
{
    /// <summary>Scales the blade's speed inside the object. At 0 or less the blade rests on top.</summary>
    public float cutSpeedFactor { get; init; } = 1;

    /// <summary>When above 0, the fastest that the blade sinks through the object.</summary>
    public float cutSpeedMax { get; init; } = -1;
}

/// <summary>How a mesh-cut object's slices behave.</summary>
public sealed record ObjectSliceData : ObjectData
{
    /// <summary>How a falling slice unbends.</summary>
    public enum SliceStraighten { NONE, SMOOTH, ELASTIC }

    /// <summary>Fallen slices land on the board instead of dropping through it.</summary>
    public bool sliceCollisions { get; init; }

    public SliceStraighten sliceStraighten { get; init; }
    public GameBase.ForceGameEnd ForceGameEndOnCutEnd { get; init; }

    /// <summary>Once cut, the object is left out when the level is played again. It needs a link id.</summary>
    public bool RemoveObjectOnRestart { get; init; }

    /// <summary>Fallen slices lie still instead of travelling on with the tray.</summary>
    public bool MoveSliceOutOfTray { get; init; }

    public bool IsInvisible { get; init; }

    /// <summary>Bends by <see cref="BendLimits"/> in place of the level's angles.</summary>
    public bool overrideBend { get; init; }

    /// <summary>The angles of a thin and of a thick slice, in degrees.</summary>
    public Vector2 BendLimits { get; init; }
}

/// <summary>What the last stage of a shattering object does to the level.</summary>
public sealed record ObjectShatterData : ObjectData
{
    public GameBase.ForceGameEnd ForceGameEndOnCutEnd { get; init; }
}

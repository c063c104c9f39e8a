using static Vandrelle.Game.Gameplay.ObjectEffect;

namespace Vandrelle.Content.Objects;

/// <summary>How an object is cut and how it behaves on its tray. The defaults suit a round, soft thing.</summary>
public sealed record Cutting
{
    /// <summary>Slices that straighten, land on the board and stay where they fell.</summary>
    public static readonly ObjectSliceData Settling = new()
    {
        sliceCollisions = true,
        sliceStraighten = ObjectSliceData.SliceStraighten.SMOOTH,
        MoveSliceOutOfTray = true,
    };

    /// <summary>Neither arrives nor fidgets: for an object with things on it, which would be left in the air.</summary>
    public static Cutting Still => new() { Entry = EntryObjectEffectType.NONE, Idle = IdleObjectEffectType.NONE };

    public ObjectSliceData Data { get; init; } = Settling;

    /// <summary>
    /// Off, an inside's picture is stretched over each cut face of its piece, as a lemon's rind wants.
    /// On, it spans the whole object's depth (u) and height (v), as the layers of a cake want.
    /// </summary>
    public bool GlobalUV { get; init; }

    public EntryObjectEffectType Entry { get; init; } = EntryObjectEffectType.SQUASH;
    public IdleObjectEffectType Idle { get; init; } = IdleObjectEffectType.STRETCH;
    public float EntryDelay { get; init; }

    /// <summary>How much it bulges when it is squashed.</summary>
    public float Curvature { get; init; } = 1;

    /// <summary>How far behind the start of the tray it stands.</summary>
    public float Behind { get; init; }

    /// <summary>Other things can lie on it and lean against it.</summary>
    public bool IsSolid { get; init; }

    /// <inheritdoc cref="ObjectBase.Pattern"/>
    public Texture? Pattern { get; init; }

    /// <inheritdoc cref="ObjectBase.linkId"/>
    public string LinkId { get; init; } = "";
}

using static Vandrelle.Parser.TSVParser;

namespace Vandrelle.Game.Data;

/// <summary>The board of a level, and how the tray moves over it.</summary>
public sealed class BoardDef
{
    [Entry("TRAY", true)] public string Model = "";
    [Entry("TRAY_OFFSET")] public Vector3 Offset;
    [Entry("TRAY_SPEED")] public float Speed = 0.25f;
    [Entry("TRAY_ACCEL")] public float Acceleration = 0.5f;

    /// <summary>Null when the row names no board.</summary>
    public static BoardDef? Parse(Line line, object? payload) => ParseAttributes<BoardDef>(line, payload);

    public override string ToString() =>
        FormattableString.Invariant($"[BoardDef Model:{Model} Offset:{Offset} Speed:{Speed} Acceleration:{Acceleration}]");
}

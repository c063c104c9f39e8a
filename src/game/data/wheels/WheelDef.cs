/*
 * Binds columns of a wheel sheet row to fields by attribute, several of them with a starting
 * value. ParseLevel fills none of these fields: it hands the row to BladeDef, which builds the
 * blade.
 */
using static Vandrelle.Parser.TSVParser;

namespace Vandrelle.Game.Data;

/// <summary>A blade as a row of a wheel sheet can describe it.</summary>
[Filter("ENABLED")]
public sealed class WheelDef
{
    [Entry("ID")] public int Id;
    [Entry("SORT_ID")] public int SortId;
    [Entry("KNIFE_MODEL", true)] public string Model = "";
    [Entry("PRICE")] public int Price;
    [Entry("KNIFE_OFFSET")] public Vector3 Offset;
    [Entry("KNIFE_SHARPNESS")] public float hapticSharpness = 0.5f;
    [Entry("KNIFE_INTENSITY")] public float hapticIntensity = 1;
    [Entry("KNIFE_SPEED")] public float SpeedMax = 1;
    [Entry("KNIFE_RANGE")] public Vector3 Range = new(0, 0, 0.1f);
    [Entry("KNIFE_ROTATE")] public float Rotate;
    /// <summary>
    /// Shares its column with Model: a cell of axe gives blades/axe here.
    /// </summary>
    [Entry("KNIFE_MODEL", Format = "blades/{0}")] public string Icon = "";

    public static BladeDef ParseLevel(Line line) => BladeDef.FromKnifeColumns(line);
}

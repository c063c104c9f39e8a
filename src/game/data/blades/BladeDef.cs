using System.Globalization;
using static Vandrelle.Parser.TSVParser;

namespace Vandrelle.Game.Data;

/// <summary>A row of the blades sheet: what a blade costs, where it comes from and how it cuts.</summary>
[Filter("ENABLED")]
public sealed class BladeDef
{
    public enum BladeSource { SHOP, LEVEL, MYSTERY, WHEEL, PRIZE, FOMO, KEYS, TIMED, FLOATING }

    [Entry("ID")] public int Id;
    [Entry("SORT_ID")] public int SortId;

    /// <summary>The name of the blade's template, by which the other sheets refer to it.</summary>
    [Entry("KNIFE_MODEL", true)] public string Model = "";

    /// <summary>The cuts it takes to dull the blade after each sharpening; null for a blade that never dulls.</summary>
    [Entry("EDGE_SHARPNESS")] public List<int>? EdgeSharpness;

    /// <summary>The share of its speed that a fully dull blade keeps.</summary>
    [Entry("EDGE_SPEED")] public float EdgeSpeed = 1;

    [Entry("SHARPENING_OFFSET")] public Vector3 SharpeningOffset;
    [Entry("SANDER")] public string Sander = "Sander01";
    [Entry("KNIFE_AUDIO_LOOP")] public string? AudioLoop;
    [Entry("KNIFE_AUDIO_END")] public string? AudioEnd;
    [Entry("PRICE")] public int Price;

    /// <summary>The rewarded videos it takes to unlock the blade.</summary>
    [Entry("RV_UNLOCK")] public int RVUnlock;

    [Entry("KNIFE_OFFSET")] public Vector3 Offset;
    [Entry("KNIFE_SHARPNESS")] public float hapticSharpness = 0.5f;
    [Entry("KNIFE_INTENSITY")] public float hapticIntensity = 1;
    [Entry("KNIFE_SPEED")] public float SpeedMax = 1.1f;
    [Entry("KNIFE_SPEED_MOVE")] public float SpeedMaxMove = 8;

    /// <summary>Only Z counts: the height at which the blade rests above the tray.</summary>
    [Entry("KNIFE_RANGE")] public Vector3 Range = new(0, 0, 0.2f);

    /// <summary>The tilt at rest, in degrees.</summary>
    [Entry("KNIFE_ROTATE")] public float Rotate = 10;

    [Entry("SOURCE")] public BladeSource Source;
    [Entry("KNIFE_MODEL", Format = "blades/{0}")] public string Icon = "";
    [Entry("KNIFE_PARTICLES_ENABLED")] public bool BladeParticlesEnabled;

    /// <summary>A blade that exists only in one level, described by that level's own row.</summary>
    public static BladeDef ParseLevel(Line line)
    {
        var blade = FromKnifeColumns(line);
        var listed = Controller.Model.Blades.GetDefByModel(blade.Model);
        blade.Source = BladeSource.LEVEL;
        blade.SpeedMaxMove = line.Get("KNIFE_SPEED_MOVE", blade.SpeedMaxMove);
        blade.AudioLoop = listed?.AudioLoop;
        blade.AudioEnd = listed?.AudioEnd;
        return blade;
    }

    /// <summary>The cuts until the blade is dull after so many sharpenings, or -1 when it never dulls.</summary>
    public int GetEdgeSharpness(int sharpenings) =>
        EdgeSharpness is { Count: > 0 } limits ? limits[Math.Clamp(sharpenings, 0, limits.Count - 1)] : -1;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"[BladeDef id:{Id} Model:{Model} Source:{Source} Offset:{Offset} SortId:{SortId} Price:{Price} Offset:{Offset} "
        + $"Sharpness:{hapticSharpness} Intensity:{hapticIntensity} Speed:{SpeedMax} Range:{Range} Rotate:{Rotate}]");

    internal static BladeDef FromKnifeColumns(Line line) => new()
    {
        Id = -1,
        SortId = -1,
        Model = line.Get("KNIFE_MODEL") ?? "",
        Icon = "blades/" + line.Get("KNIFE_MODEL"),
        Offset = line.Get("KNIFE_OFFSET", Vector3.Zero),
        hapticSharpness = line.Get("KNIFE_SHARPNESS", 0.5f),
        hapticIntensity = line.Get("KNIFE_INTENSITY", 1f),
        SpeedMax = line.Get("KNIFE_SPEED", 1f),
        Rotate = line.Get("KNIFE_ROTATE", 0f),
        Range = line.Get("KNIFE_RANGE", new Vector3(0, 0, 0.1f)),
    };
}

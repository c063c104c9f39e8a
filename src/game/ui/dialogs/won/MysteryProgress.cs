namespace Vandrelle.Game.UI;

/// <summary>A strip of segments that light up, one after another, as a prize comes nearer.</summary>
public sealed class MysteryProgress : BaseBehaviour
{
    public const float SegmentHeight = 60;

    /// <summary>In the order in which they light.</summary>
    private readonly List<MysteryProgressItem> items = [];

    /// <summary>The last segment that was lit from the start, or -1.</summary>
    private int active;

    private MysteryProgressItemKnife? bladeItem;

    /// <summary>Lays the segments out. It lists the last one first.</summary>
    public required UiRect Holder { get; init; }

    public IReadOnlyList<MysteryProgressItem> Items => items;
    public Vector3 BladeItemPosition => bladeItem?.Target.Position ?? Vector3.Zero;

    /// <summary>With both an object and a blade still hidden, one segment marks where the blade is won.</summary>
    public void Init(MysteryData? mysteryData, BladeData? bladeData, float percent)
    {
        var count = Maths.RoundToInt(UiRect.Size.Y / SegmentHeight);
        active = Math.Min(Maths.RoundToInt(Maths.Clamp01(percent) * count), count - 1) is > 0 and var last ? last : -1;
        var marker = mysteryData is { Def: var def } && bladeData is { State: BladeData.BladeState.HIDDEN }
            ? Math.Min(Maths.RoundToInt(Maths.Clamp01(Maths.Ratio(def.BladeUnlock, def.MysteryUnlock)) * count), count - 1)
            : -1;

        for (var i = count - 1; i >= 0; i--)
        {
            var item = i == marker
                ? bladeItem = Pooler.Spawn<MysteryProgressItemKnife>(Holder)
                : Pooler.Spawn<MysteryProgressItem>(Holder);
            if (item is not null) items.Insert(0, item.Init(i <= active));
        }
    }

    /// <summary>Lights the segments up to <paramref name="percent"/>, and returns the time at which the last is lit.</summary>
    public float Animate(float delay, float percent)
    {
        var first = Math.Max(active, 0);
        var last = Math.Min(Math.Max(Maths.RoundToInt(Maths.Clamp01(percent) * items.Count), first), items.Count - 1);
        var end = delay;
        for (var i = first; i <= last; i++) end = MathF.Max(end, items[i].Activate(delay, order: i - first));
        return end;
    }

    public void Destroy()
    {
        bladeItem = null;
        Pooler.DestroyPoolable(items);
    }
}

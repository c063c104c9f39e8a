using static Vandrelle.Game.Data.BladeDef;

namespace Vandrelle.Game.UI;

/// <summary>The second shop: it lists fewer sources, and the blades that were lost too.</summary>
public sealed class DialogBladesV2 : DialogBlades
{
    protected override PageKeys Keys { get; } = new("DialogGroupBladeV2", "DialogGroupMoreV2", "DialogGroupIndicatorV2");
    protected override string TileKey => nameof(DialogBladeItemV2);
    protected override bool RecolorsCoins => false;
    protected override float ShowSeconds => 0.2f;
    protected override float HideSeconds => 0.2f;

    protected override bool IsListed(BladeData blade) =>
        blade is { State: not BladeData.BladeState.HIDDEN, Def.Source: BladeSource.SHOP or BladeSource.WHEEL or BladeSource.PRIZE };
}

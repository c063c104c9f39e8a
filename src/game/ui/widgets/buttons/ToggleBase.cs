namespace Vandrelle.Game.UI;

/// <summary>The look of a toggle that is drawn in two parts of one colour.</summary>
public class ToggleBase : BaseBehaviour
{
    public required Image PartTop { get; init; }
    public required Image PartBottom { get; init; }
    public required Toggle Toggle { get; init; }
    public Label? Text { get; init; }
    public Image? Icon { get; init; }

    public Color Color
    {
        get => PartTop.Color;
        set => PartTop.Color = PartBottom.Color = value;
    }
}

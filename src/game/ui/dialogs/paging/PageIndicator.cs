namespace Vandrelle.Game.UI;

/// <summary>The dot that stands for one page. It is lit while that page shows, and a tap on it turns to the page.</summary>
public sealed class PageIndicator : PoolableUI
{
    public required Toggle Toggle { get; init; }
    public required Button Button { get; init; }

    public PageIndicator Init(ToggleGroup group, Action turnTo)
    {
        Toggle.Group = group;
        Button.Clicked.Add(turnTo);
        return this;
    }

    public override void Destroy()
    {
        (Toggle.Group, Toggle.IsOn) = (null, false);
        Button.Clicked.Clear();
        base.Destroy();
    }
}

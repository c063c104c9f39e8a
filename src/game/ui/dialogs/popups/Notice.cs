namespace Vandrelle.Game.UI;

/// <summary>A popup with a heading and a sentence. It does not take the back key.</summary>
public abstract class Notice : Popup
{
    /// <summary>Its own backdrop, in the colour of the level's sky. It starts clear.</summary>
    public required Image Shade { get; init; }

    public required Label TextTitle { get; init; }
    public required Label TextDescription { get; init; }

    public override bool OnBackPress() => false;

    protected void Open(LevelData level, string title, string description)
    {
        SetSizeStretched();
        Shade.Color = level.Def.StyleDef.ColorBottom.WithAlpha(0);
        (TextTitle.Text, TextDescription.Text) = (title, description);
        Init();
    }

    protected override void PlayHide() => FadeOut(0.2f);
}

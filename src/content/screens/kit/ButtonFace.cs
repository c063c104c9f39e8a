namespace Vandrelle.Content.Screens;

/// <summary>The look of a button, before it is given a behaviour.</summary>
/// <param name="Body">All of it; this is what shrinks under the finger.</param>
public sealed record ButtonFace(UiRect Body, Label? Caption = null, Image? Icon = null, Image? Back = null)
{
    /// <summary>A node of the face's size that turns taps into clicks.</summary>
    public UiRect Clickable(Component behaviour) =>
        new UiRect("button").Sized(Body.Size.X, Body.Size.Y).Touchable().With(new FadeGroup(), new Button(), behaviour).Holding(Body);
}

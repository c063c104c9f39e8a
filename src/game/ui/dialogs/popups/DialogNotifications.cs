namespace Vandrelle.Game.UI;

/// <summary>The fortune-cookie notice, with a button to send it away sooner.</summary>
public sealed class DialogNotifications : FortuneNotice
{
    /// <summary>The template binds it to <see cref="Popup.OnClose"/>.</summary>
    public required ButtonBase ButtonNext { get; init; }
}

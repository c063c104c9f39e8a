/*
 * Passes a click on as a signal that carries the component itself, after the shared tap response;
 * without a button, nothing is hooked up.
 */
namespace Vandrelle.Game.UI;

// PENDING: ui
public class ButtonBase : Component
{
    public readonly Signal<ButtonBase> OnClicked = new();
    public object? payload;

    public Button? button { get; init; }
    public Label? text { get; init; }

    protected override void OnCreate() => button?.Clicked.Add(() =>
    {
        Controller.ButtonTap();
        OnClicked.Raise(this);
    });
}

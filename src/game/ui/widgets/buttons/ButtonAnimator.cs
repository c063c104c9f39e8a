namespace Vandrelle.Game.UI;

/// <summary>Shows a video button's attention animation only when the settings ask for it.</summary>
public sealed class ButtonAnimator : Component
{
    public required SceneObject Animation { get; init; }

    protected override void OnEnable() => Animation.Active = Controller.Model.Settings.UIButtonRVAnimated;
}

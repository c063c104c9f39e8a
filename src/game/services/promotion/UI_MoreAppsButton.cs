namespace Vandrelle.Game.Services;

/// <summary>Makes its node's button open the more-games screen.</summary>
public sealed class UI_MoreAppsButton : Component
{
    public string location { get; init; } = "Main";
    public Action? onClose { get; set; }

    protected override void OnCreate() =>
        SceneObject.Get<Button>()?.Clicked.Add(() => ZRWrapper.MoreApps.Show(location, onClose));
}

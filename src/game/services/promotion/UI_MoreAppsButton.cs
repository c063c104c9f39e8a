/*
 * Opens the more-games screen when the button on its node is clicked; a node without a button is
 * left alone.
 */
namespace Vandrelle.Game.Services;

/// <summary>Makes its node's button open the more-games screen.</summary>
public sealed class UI_MoreAppsButton : Component
{
    private Button? button;

    public string location { get; init; } = "Main";
    public Action? onClose { get; set; }

    protected override void OnCreate()
    {
        button = SceneObject.Get<Button>();
        button?.Clicked.Add(OnClick);
    }

    protected override void OnDispose() => button?.Clicked.Remove(OnClick);

    /// <summary>
    /// Reads onClose at the click, so it may be set after creation.
    /// </summary>
    private void OnClick() => ZRWrapper.MoreApps.Show(location, onClose);
}

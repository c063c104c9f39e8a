/*
 * Flips the wrapper's ads switch at each press of the button on its node, and rereads the switch
 * for the label after the press and whenever the node is enabled.
 */
namespace Vandrelle.Game.Services;

/// <summary>A debug button that switches all ads off and on.</summary>
public sealed class DebugAdsToggle : Component
{
    private Button? button;

    public required Label buttonText { get; init; }

    protected override void OnCreate()
    {
        button = SceneObject.Get<Button>();
        button?.Clicked.Add(OnClick);
    }

    protected override void OnEnable() => RefreshLabel();

    protected override void OnDispose() => button?.Clicked.Remove(OnClick);

    private void OnClick()
    {
        ZRWrapper.Instance.ToggleAds();
        RefreshLabel();
    }

    /// <summary>
    /// The label names what the next press does, not the present state.
    /// </summary>
    private void RefreshLabel() => buttonText.Text = ZRWrapper.Instance.IsShowAdsOn() ? "Disable Ads" : "Enable Ads";
}

namespace Vandrelle.Game.Services;

/// <summary>Turns its node about its own vertical axis.</summary>
public sealed class NativeCampaignDemoSceneCubeRotator : Component
{
    /// <summary>In degrees a second.</summary>
    public float speed { get; init; } = 2;

    protected override void OnFrame() => SceneObject.Rotate(new(0, speed * Clock.Delta, 0));
}

using Vandrelle.Content.Screens;

namespace Vandrelle.Content.Scenes;

/// <summary>The game scene's three kinds of confetti. Each hangs itself where it belongs.</summary>
internal static class Confetti
{
    /// <summary>Canvas units to a unit of the world six units in front of the camera.</summary>
    private const float OnCanvas = 380;

    /// <summary>Leaps up behind the HUD when a level is won.</summary>
    public static ParticleEmitter Fountain(Camera camera) => camera.SceneObject
        .AddChild(new SceneObject("Confetti") { LocalPosition = new(0, -0.5f, 3.6f), LocalScale = new(0.6f) })
        .Add(Paper(140, Vector3.UnitY, cone: 45, scale: 1, gravity: 0.25f));

    /// <summary>Bursts over a dialog.</summary>
    public static ParticleEmitter Shower(UiRect screen) => Burst(screen, new(0.5f, 0.6f), 110, Vector3.UnitY, cone: 80);

    /// <summary>Shoots in from both lower corners, over a dialog.</summary>
    public static ParticleEmitter Corners(UiRect screen)
    {
        var corners = screen.AddChild(new UiRect("Corners").Stretch());
        Burst(corners, new(0, 0.15f), 60, new(0.4f, 1, 0), cone: 20);
        Burst(corners, new(1, 0.15f), 60, new(-0.4f, 1, 0), cone: 20);
        return corners.Add(new ParticleEmitter { PlayOnEnable = false });
    }

    private static ParticleEmitter Burst(UiRect parent, Vector2 anchor, int count, Vector3 direction, float cone) => parent
        .AddChild(new UiRect("Confetti") { AnchorMin = anchor, AnchorMax = anchor })
        .Add(Paper(count, direction.Normalized(), cone, OnCanvas, gravity: 0.25f * OnCanvas / 100));

    public static ParticleEmitter Paper(int count, Vector3 direction, float cone, float scale, float gravity, float lifetime = 3) => new()
    {
        PlayOnEnable = false,
        FollowsNode = true,
        Sprite = ParticleSprites.Paper,
        Palette = [Palette.Gold, Palette.Red, Palette.Blue, Palette.Green, Palette.Purple, Color.White],
        Burst = count,
        Direction = direction,
        Cone = cone,
        StartSpeed = (2 * scale, 9 * scale),
        StartSize = (0.07f * scale, 0.11f * scale),
        StartLifetime = lifetime,
        Aspect = 1.6f,
        Drag = 2.5f,
        Gravity = gravity,
        Spin = (60, 300),
        Tumble = (300, 700),
        Sway = 0.3f * scale,
    };
}

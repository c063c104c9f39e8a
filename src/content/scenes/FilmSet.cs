namespace Vandrelle.Content.Scenes;

/// <summary>The camera, the light and the sky of the game scene.</summary>
internal sealed class FilmSet
{
    public static readonly NoiseProfile HandHeld = new(Degrees: new(0.25f, 0.3f, 0.1f), Frequency: new(0.21f, 0.17f, 0.13f));

    public FilmSet()
    {
        CutView = new() { FieldOfView = 38, Orbit = new() { Target = FollowPoint }, Composer = new() { Target = FollowPoint } };
        Camera = new() { Sky = new Material(Shader.Sky).Set("_Color1", LoadingScene.SkyBottom).Set("_Color2", LoadingScene.SkyBottom) };
        Root = new SceneObject("Set").Holding(
            Center,
            FollowPoint,
            new SceneObject("CutView").With(CutView),
            new SceneObject("Camera").With(Camera, new CameraRig { Home = CutView }),
            new SceneObject("Light") { LocalRotation = Rotations.Look(new(-0.62f, -1, 0.3f), Vector3.UnitY) }.With(Light));
    }

    public SceneObject Root { get; }
    public Camera Camera { get; }
    public VirtualCamera CutView { get; }
    public Light Light { get; } = new() { ShadowRadius = 4 };

    /// <summary>What the camera looks at unless a level has it follow the blade.</summary>
    public SceneObject Center { get; } = new("Center") { LocalPosition = new(0, 0.5f, 0) };

    public SceneObject FollowPoint { get; } = new("FollowPoint") { LocalPosition = new(0, 0.5f, 0) };

    /// <summary>The blade's shadow is a soft stripe, about as long as a blade, where the edge will come down.</summary>
    public GameShaderManager Shading() => new()
    {
        BladeShadow = Texture.Paint(32, 32, uv => new Color(0, 0, 0, Fall(uv.X, 0.2f) * Fall(uv.Y, 0.35f))),
        BladeShadowST = new(1 / 0.11f, 1 / 2.7f, 0.5f, 0.5f),
        reflectionMap = CubeMap.Kitchen,
        Sky = Camera.Sky,
    };

    private static float Fall(float along, float solidHalfWidth) => 1 - Maths.SmoothStep(solidHalfWidth, 0.47f, MathF.Abs(along - 0.5f));
}

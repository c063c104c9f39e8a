/*
 * Builds the object tree for playing levels: the object pools, the film set, the controller's
 * object and a foreground canvas, all under one root. Build first makes the parts that the
 * controller depends on, catches them in out variables, and then hands those same instances to the
 * controller. Camera, light and follow point come from one FilmSet, so the confetti fountain and
 * the controller work with the same camera.
 */
namespace Vandrelle.Content.Scenes;

/// <summary>The scene in which the levels are played.</summary>
public static partial class PlayScene
{
    public static SceneObject Build()
    {
        var set = new FilmSet();
        var conductor = new SceneObject(nameof(GameController)).With(
            new GameModel { DullnessCurves = Dullness() }.As(out var model),
            new GameHapticManager().As(out var haptics),
            new GameAudioManager(),
            set.Shading(),
            new AudioSource { Loop = true, Group = SoundGroups.CutLoop }.As(out var cutting),
            new AudioSource { Group = SoundGroups.CutEnd }.As(out var effects));

        // The order of the initialisers matters: Curtain assigns screen, which two of the confetti
        // lines and the returned tree use, so it has to stay above them.
        conductor.Add(new GameController
        {
            model = model,
            HapticManager = haptics,
            curtain = Curtain(out var screen),

            CameraWorld = set.Camera,
            CameraCut = set.CutView,
            camCutFollow = set.FollowPoint,
            camCutFollowTargetDefault = set.Center,
            camCutNoiseProfile = FilmSet.HandHeld,
            Light = set.Light,

            confetti = Confetti.Fountain(set.Camera),
            confetti2 = Confetti.Shower(screen),
            confettiCorners = Confetti.Corners(screen),
            ParticleCurvePosition = Curve.Smooth((0, 0), (0.45f, 0.2f), (1, 1)),
            ParticleCurveScale = Curve.Smooth((0, 1), (0.3f, 1.25f), (1, 0.3f)),

            AudioSourceLoop = cutting,
            AudioSourceFx = effects,
            clips = [new(AudioClip.Load("cut-loop-knife"), AudioClip.Load("cut-end-knife"))],
            AudioLevelWin = AudioClip.Load("win"),
            AudioLevelLose = AudioClip.Load("lose"),
            AudioKeyFound = AudioClip.Load("key-found"),
            AudioKeyReceived = AudioClip.Load("key-received"),
            AudioScore = AudioClip.Load("score"),
            AudioFind = AudioClip.Load("find"),
        });
        return new SceneObject(Controller.GameSceneName).Holding(Pools(), set.Root, conductor, screen);
    }

    /// <summary>A blade stays bright for half its life, and then rusts ever faster.</summary>
    private static DullnessCurves[] Dullness() => [new(int.MaxValue, Curve.Smooth((0, 0), (0.5f, 0.12f), (0.8f, 0.5f), (1, 1)))];

    /// <param name="screen">A canvas in front of the HUD and its dialogs.</param>
    private static Image Curtain(out UiRect screen)
    {
        var curtain = new Image { Color = LoadingScene.SkyBottom, FillsWindow = true };
        // The caller gets the canvas through screen and the image as the result, because the
        // controller takes only the image, while the confetti and the scene root need the canvas
        // around it.
        screen = new UiRect("Foreground").With(new RootCanvas { SortingOrder = 50 })
            .Holding(new UiRect("Curtain") { SizeDelta = new(20000) }.With(curtain));
        return curtain;
    }
}

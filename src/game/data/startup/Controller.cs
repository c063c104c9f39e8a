using Newtonsoft.Json;

namespace Vandrelle.Game.Data;

/// <summary>The root of the app. It outlives every scene, holds the player and the sound, and changes scenes.</summary>
public sealed partial class Controller : Component
{
    public const string GameSceneName = "GameScene";

    public readonly Signal OnBackPress = new();

    private ControllerLocal? sceneController;

    /// <summary>The root of this run, from its first frame until it is destroyed.</summary>
    public static Controller? Instance { get; private set; }

    // Null without a root. All of the game runs under one, so these spare their many callers the check.
    public static ControllerModel Model => Instance?.model!;
    public static Audio Audio => Instance?.audio!;

    /// <summary>For the JSON texts inside sheet cells.</summary>
    /// <remarks>
    /// The converters are in place from the start rather than added on the root's first frame: every sheet is read
    /// after that frame, so they read the same, and a second run does not add them twice.
    /// </remarks>
    public static JsonSerializerSettings JsonSerializerSettings { get; } = new()
    {
        Converters = [new RangeColor.Converter(), new Range.Converter()],
    };

    public required ControllerModel model { private get; init; }
    public required Audio audio { private get; init; }

    /// <summary>The feedback that every button gives.</summary>
    public static void ButtonTap()
    {
        Audio.Tap();
        if (Model.Settings.HasHaptic) App.Host.Haptics.Play(HapticPattern.Selection, orPlainVibration: true);
    }

    /// <summary>Leaves the current scene at once; the new one arrives with the next frame.</summary>
    public void LoadScene(string name)
    {
        ZRWrapper.AddBreadCrumb("Controller::LoadScene: Enter");
        Scene.Loaded.Remove(OnSceneLoaded);
        Scene.Loaded.Add(OnSceneLoaded);
        LeaveScene();
        Scene.Load(name);
        ZRWrapper.AddBreadCrumb("Controller::LoadScene: Exit");
    }

    protected override void OnCreate()
    {
        IosLogger.RegisterLogger();
        ZRWrapper.ZRWrapperReady.Add(OnZRWrapperReady);
    }

    protected override void OnFirstFrame()
    {
        WWWCached.EnableLogging = false;
        WWWCached.FolderName = "cached";

        // Vertical sync, the pace of 60 frames a second and a single pointer are the window's business: the desktop
        // host sets them up before any scene runs.
        Instance = this;
        Scene.Keep(SceneObject);
        EnterScene();
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed) OnBackPress.Raise();
    }

    protected override void OnDispose()
    {
        ZRWrapper.ZRWrapperReady.Remove(OnZRWrapperReady);
        Logger.Guard(LeaveScene);
        audio.Destroy();
        model.Destroy();
        Instance = null;
    }

    private void OnSceneLoaded(string name)
    {
        ZRWrapper.AddBreadCrumb("Controller::OnSceneLoaded: Enter");
        Scene.Loaded.Remove(OnSceneLoaded);
        EnterScene();
        ZRWrapper.AddBreadCrumb("Controller::OnSceneLoaded: Exit");
    }

    private void EnterScene()
    {
        sceneController = Scene.Find<ControllerLocal>();
        sceneController?.Init();
    }

    private void LeaveScene()
    {
        sceneController?.Destroy();
        sceneController = null;
    }
}

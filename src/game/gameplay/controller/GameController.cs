using Zorvane.ZRPlugins;

namespace Vandrelle.Game.Gameplay;

/// <summary>The conductor of the game scene: it owns the level's model, its host, the HUD and the camera.</summary>
public sealed partial class GameController : ControllerLocal
{
    private const float CurtainSeconds = 0.5f;

    /// <summary>An absence longer than this ends the player's sitting, and with it the count of levels won in one go.</summary>
    private static readonly TimeSpan LongAbsence = TimeSpan.FromMinutes(5);

    private static GameController? instance;
    private GameUI? ui;
    private GameBase? game;
    private DateTime? timePaused;

    // Null outside the game scene. Nearly all of their callers live inside it, so these spare them the check.
    public static GameController Instance => instance!;
    public static GameModel Model => instance?.model!;
    public static GameUI UI => instance?.ui!;
    public static DialogView DialogView => instance?.ui?.DialogView!;
    public static GameAudioManager? GameAudioManager => instance?.SceneObject.Get<GameAudioManager>();
    public static GameShaderManager? GameShaderManager => instance?.SceneObject.Get<GameShaderManager>();

    /// <summary>The host of the level in play; none until a level has loaded.</summary>
    public static GameBase? Game => instance?.game;

    public required GameModel model { private get; init; }
    public required GameHapticManager HapticManager { get; init; }
    public required Light Light { get; init; }

    /// <summary>Covers the scene until the first level stands.</summary>
    public required Image curtain { private get; init; }

    private static ControllerModel Player => Controller.Model;
    private static Settings Settings => Player.Settings;
    private static Wait DialogsClosed => Wait.While(static () => DialogView.HasDialogs);

    public override void Init()
    {
        // First of all: the audio and shading managers below are reached through the instance.
        instance = this;
        (shouldShowKeys, shouldShowSharpening, State) = (false, false, GameState.STOPPED);
        GameAudioManager?.Init();
        GameShaderManager?.Init();
        HapticManager.Init();
        Controller.Instance?.OnBackPress.Add(OnBackPress);
        Player.ResKeys.OnChanged.Add(OnKeysChanged);

        ui = Pooler.Spawn<GameUI>(SceneObject);
        UI.Init();
        SetupCameraFollow(null);
        SetupCameraCut(new(0.2f, 0.4f, 5), Settings.cameraPosition, Settings.cameraRotation, Settings.cameraAim, time: 0);
        EnsureUsableBlade();

        model.OnLevelChanged.Add(OnLevelChanged);
        model.Init();
        LoadFirstLevel();
        curtain.TweenAlpha(0, CurtainSeconds).OnComplete(() => curtain.SceneObject.Active = false);
    }

    public override void Destroy()
    {
        StopRoutines();
        Tween.StopAll(CameraCut);
        curtain.StopTweens();
        Player.ResKeys.OnChanged.Remove(OnKeysChanged);
        Controller.Instance?.OnBackPress.Remove(OnBackPress);
        GameShaderManager?.Destroy();
        GameAudioManager?.Destroy();
        HapticManager.Destroy();
        model.Destroy();
        DestroyHost();
        ui?.Destroy();
        (ui, instance) = (null, null);
    }

    protected override void OnCreate()
    {
        curtain.Alpha = 1;
        curtain.SceneObject.Active = true;
    }

    protected override void OnFrame()
    {
        if (instance != this) return;

        MoveFollowPoint();
        if (game is null) return;

        CountDownToAutoStart();
        if (State == GameState.STOPPED || Clock.Delta <= 0) return;

        RetryPendingDialog();
        ReadTouch(game);
        game.OnUpdate();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            timePaused = Clock.UtcNow;
            return;
        }

        if (Clock.UtcNow - timePaused > LongAbsence) Player.ResLevelsCompletedSession.SetAmount(0);
        Player.popupFortune = Player.CheckFortune();
    }

    /// <summary>A save may name a blade that this build has no model for.</summary>
    private static void EnsureUsableBlade()
    {
        if (Pooler.Contains(Player.CurrentBlade.Def.Model)) return;

        var usable = Player.BladesOwned.FindAll(blade => Pooler.Contains(blade.Def.Model));
        if (usable.Count == 0) return;

        var spare = usable.Find(blade => blade.State == BladeData.BladeState.UNLOCKED) ?? usable[0];
        spare.State = BladeData.BladeState.UNLOCKED;
        Player.CurrentBlade = spare;
    }

    // A cookie that will not load gives way to the saved level, and a saved level that will not load to the next sound
    // one: either way the player has a level to play, where a broken row or a missing cookie would leave none.
    private void LoadFirstLevel()
    {
        if (GameModel.IsFortuneDue)
        {
            Logger.Info("Popup Fortune");
            if (model.SetFortuneCookieLevel(animate: true, GameLevelData.None)) return;
        }

        model.SetNearestLevel(offset: 0, animate: true, GameLevelData.None);
    }

    private void OnBackPress()
    {
        if (ZRPCore.OnBackPressed() || ui?.DialogView.OnBackPress() == true) return;

        // The blade's cuts are not saved as they happen: quitting without this would lose those made since the last save.
        Player.Save();
        App.Quit();
    }
}

/*
 * Sets up and tears down the HUD, and holds the subscriptions that keep it current. Init prepares
 * the child components, subscribes to the player's data and the buttons, and ends with a first
 * refresh. From then on signals lead to UpdateNotifications or OnSettingsChanged, and SetLevel
 * supplies the level they consult. Destroy must undo all of this, because the object is poolable
 * and may go through Init again.
 */
namespace Vandrelle.Game.UI;

/// <summary>The heads-up display of the game scene, and the owner of the stack through which all its screens open.</summary>
public sealed partial class GameUI : Poolable
{
    /// <summary>How far in front of the camera things that fly into the display arrive.</summary>
    private const float ArrivalDepth = 3;

    /// <summary>
    /// One removal for each Listen call. Destroy runs them and empties the list, so that a later
    /// Init does not inherit old entries.
    /// </summary>
    private readonly List<Action> unsubscribes = [];
    private DebugManager? debug;

    public required Canvas Canvas { get; init; }
    public required DialogView DialogView { get; init; }
    public required ResourceUI Coins { get; init; }
    /// <summary>
    /// Looked up on first access and then kept. A missing child throws instead of giving null.
    /// </summary>
    public GameMessages Messages => field ??= Child<GameMessages>();
    public GameTutorial Tutorials => field ??= Child<GameTutorial>();

    private static ControllerModel Player => Controller.Model;
    private static Settings Settings => Player.Settings;
    private static Translations Translations => Player.Translations;

    public GameUI Init()
    {
        RewindInstructions();
        DialogView.Init();
        debug = Child<DebugManager>();
        debug.Init();
        Messages.Init();
        Tutorials.Init();
        Coins.Init(Player.ResCoins);
        (ButtonObjectsTutorial.SceneObject.Active, ButtonObjectsTutorial.Alpha) = (false, 0);
        textInstructions.SceneObject.Active = textLevel.SceneObject.Active = false;

        ListenToPlayer();
        WireButtons();
        FollowTimedEvents();
        // Listeners hear of changes only, so the first state is set by hand. No level is set yet,
        // which keeps the title and the instructions hidden.
        OnSettingsChanged();
        SetLocked(false);
        return this;
    }

    public override void Destroy()
    {
        DialogView.Destroy();
        Messages.Destroy();
        Tutorials.Destroy();
        debug?.Destroy();
        // Done before the event buttons, the offer and the level's widgets are released, so that a
        // signal cannot bring the HUD back to work on them.
        unsubscribes.ForEach(unsubscribe => unsubscribe());
        unsubscribes.Clear();
        Pooler.DestroyPoolable(TimedEventButtons);
        Pooler.DestroyPoolable(ref floating);
        ButtonKeys?.Destroy();
        Coins.Destroy();
        Clear();
        RewindInstructions();
        (debug, level) = (null, null);
        base.Destroy();
    }

    public ParticleTarget? GetParticleTarget() => progress?.ParticleTarget;

    /// <summary>Where in the scene a found piece meets the goal widget; zero when the widget takes none.</summary>
    public Vector3 GetParticleTargetWorldPoint() => WorldPointOf(GetParticleTarget());

    public Vector3 GetKeyWorldPoint() => WorldPointOf(ButtonKeys);

    /// <summary>
    /// Takes the target's centre on the screen and projects it into the world at ArrivalDepth from
    /// the camera. Callers cannot tell a missing target from a real point at zero.
    /// </summary>
    private static Vector3 WorldPointOf(UiComponent? target) => target is null
        ? Vector3.Zero
        : GameController.Instance.CameraWorld.ScreenToWorld(new(target.UiRect.ScreenCenter, ArrivalDepth));

    private static bool HasCompleted(int levels) => Player.IsLevelAboveThreshold(levels, useLastLevel: false);

    private T Child<T>() where T : class =>
        SceneObject.GetBelow<T>(includeInactive: true) ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    private void ListenToPlayer()
    {
        Listen(Player.ResCoins.OnChanged, _ => UpdateNotifications());
        Listen(Player.ResFreeWheelSpins.OnChanged, _ => UpdateNotifications());
        Listen(Player.OnMysteryChange, UpdateNotifications);
        Listen(Player.OnBladesUpdate, UpdateNotifications);
        Listen(Player.OnBladeChange, OnSettingsChanged);
        Listen(Settings.OnSettingsChanged, OnSettingsChanged);
        Listen(GameController.Model.OnPauseChanged, isPaused =>
        {
            // Resuming play dismisses the levels hint, while the start of a pause leaves it alone.
            if (!isPaused) ShowObjectsTutorial(show: false, delay: 0);
        });
    }

    /// <summary>Subscribes until <see cref="Destroy"/>.</summary>
    private void Listen(Signal signal, Action listener)
    {
        signal.Add(listener);
        // The closure holds the same signal and listener that were added, so the removal matches
        // even if a property such as Settings later returns another object.
        unsubscribes.Add(() => signal.Remove(listener));
    }

    private void Listen<T>(Signal<T>? signal, Action<T> listener)
    {
        signal?.Add(listener);
        // For an optional button that is missing, the signal is null and both the adding and the
        // removal do nothing.
        unsubscribes.Add(() => signal?.Remove(listener));
    }

    /// <summary>
    /// Also runs when the current blade changes, since that decides whether sharpening is
    /// available. It can come in the middle of a level, so it derives visibility afresh from
    /// progress and the level field.
    /// </summary>
    private void OnSettingsChanged()
    {
        ShowButtons();
        UpdateNotifications();
        textLevel.SceneObject.Active = HasCompleted(Settings.UITitleLevel) && level is { Def.Type: not LevelDef.LevelType.FORTUNE };
        // A MYSTERY level shows its goal even before the player has reached UIProgressLevel.
        progressHolder.Active = HasCompleted(Settings.UIProgressLevel) || level?.Def.Type == LevelDef.LevelType.MYSTERY;
        textInstructions.SceneObject.Active = HasCompleted(Settings.UIProgressLevel) && HasInstructions;
    }
}

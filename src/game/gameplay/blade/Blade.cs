namespace Vandrelle.Game.Gameplay;

/// <summary>
/// The knife over the tray. Each frame it proposes a height, the objects correct it, and the host hands the result back;
/// sound, vibration and particles follow from the speed that comes of it.
/// </summary>
public sealed partial class Blade : Poolable
{
    private const float Headroom = 0.5f;

    private BladeData? data;
    private BladeParticles? bladeParticles;
    private float trayTop;

    /// <summary>Play has ended, perhaps in the middle of the host's frame, whose last calls must not rouse the blade.</summary>
    private bool isLeaving;

    /// <summary>How the sounds follow the motion. A guillotine and the foil sound like the default.</summary>
    public enum BladeType { DEFAULT, SAW, LIGHTSABER, CHAINSAW, GUILLOTINE, ALU }

    public BladeType type { get; init; }

    /// <summary>The trail, emitted while the blade goes down.</summary>
    public ParticleEmitter? particlesMove { get; init; }

    /// <summary>In the host's frame: x is 0 during play and y is the height.</summary>
    public Vector2 Position { get; set; }

    public Vector2 PositionLast { get; private set; }

    /// <summary>Units a second, over the last frame.</summary>
    public Vector2 Speed { get; private set; }

    /// <summary>The height to which the blade returns when no finger is down.</summary>
    public float PositionRest { get; private set; }

    public float PositionMin => 0;
    public float PositionMax => PositionRest + Headroom;
    public BladeData Data => data ?? throw new InvalidOperationException($"{this} is not in play.");
    public GameBase? Game { get; private set; }

    private static Settings Settings => Controller.Model.Settings;
    private static GameController Stage => GameController.Instance;

    public Blade Init(GameBase game, BladeData data)
    {
        (Game, this.data, isLeaving) = (game, data, false);
        trayTop = game.Tray?.Bounds.Max.Y ?? 0;
        PositionRest = trayTop + data.Def.Range.Z;
        PositionLast = Position = new(0, PositionRest);
        (Speed, cutSpeedSmooth, time) = (default, 0, 0);
        ResetControl();
        SetMoveParticles(false);

        Stage.AudioSourceLoop.Clip = soundCuttingLoop ?? Stage.DefaultClips?.loop;
        SpawnParticles(game.LevelData?.Def);
        Settings.OnSettingsChanged.Add(OnSettingsChanged);
        GameController.Model.OnPauseChanged.Add(OnPauseChanged);
        data.OnSharpnessChange.Add(OnSharpnessChanged);
        SetAnimated(false);
        ShowRust(data.Dullness);
        return this;
    }

    /// <summary>Takes the corrected target, with the cut state of this frame and of the one before.</summary>
    public void SetPosition(Vector2 position, GameBase.CuttingState cutState, GameBase.CuttingState cutStateLast)
    {
        PositionLast = Position;
        Position = new(0, Maths.Clamp(position.Y, PositionMin, PositionMax));
        Speed = Clock.Delta > 0 ? (Position - PositionLast) / Clock.Delta : default;
        if (isLeaving) return;

        SetMoveParticles(Speed.Y < 0);
        var cuts = cutState == GameBase.CuttingState.CUTTING_MOVED;
        var didCut = cutStateLast == GameBase.CuttingState.CUTTING_MOVED;
        if (cuts && !didCut) bladeParticles?.OnCuttingStart();
        if (didCut && !cuts) bladeParticles?.OnCuttingEnd();

        var intensity = cuts ? DownwardShareOf(Data.SpeedMax) : 0;
        Stage.HapticManager.SetIntensity(Data, intensity, instant: false);
        cutSpeedSmooth = 0.6f * intensity + 0.4f * cutSpeedSmooth;
        FollowWithSound(intensity);
    }

    public void OnTopReached() { }

    /// <summary>Called in every frame at the bottom; <paramref name="hasHitNow"/> marks the first.</summary>
    public void OnBottomReached(bool hasHitNow)
    {
        StopCutFeedback();
        if (hasHitNow) Knock();
        CountDownToReturn();
    }

    public void OnSliceStart()
    {
        if (!isLeaving) StartCutSound();
    }

    public void OnSliceEnd()
    {
        Data.AddCuts(1);
        StopCutFeedback();
    }

    public void OnGameStart()
    {
        SetAnimated(true);
        MuteAmbient();
        soundAmbient?.Play();
    }

    public void OnGameStop()
    {
        isLeaving = true;
        SetAnimated(false);
        soundAmbient?.Stop();
        Stage.AudioSourceLoop.Volume = 0;
        SetMoveParticles(false);

        // When play ends in the middle of a cut, nothing else would stop the level's particles streaming from the leaving blade.
        bladeParticles?.OnCuttingEnd();
        Vector2 outOfView = new(PositionMax, PositionMax + 3);
        Tween.To(() => Position, value => Position = value, outOfView, 0.8f, SceneObject).Eased(Ease.InQuad);
    }

    public override void Destroy()
    {
        SceneObject.StopTweens();
        Pooler.DestroyPoolable(ref bladeParticles);
        if (data is not null)
        {
            // Clearing the clip alone would leave a cut's loop sounding on into the next blade's level.
            Stage.AudioSourceLoop.Stop();
            Stage.AudioSourceLoop.Clip = null;
            Settings.OnSettingsChanged.Remove(OnSettingsChanged);
            GameController.Model.OnPauseChanged.Remove(OnPauseChanged);
            data.OnSharpnessChange.Remove(OnSharpnessChanged);
        }
        (data, Game) = (null, null);
        base.Destroy();
    }

    /// <summary>The downward speed as a share of a limit, in -1..1.</summary>
    private float DownwardShareOf(float limit) => Math.Clamp(Maths.Ratio(-Speed.Y, limit), -1, 1);

    /// <summary>Setting the trail as it already is changes nothing, so it is set every frame and never needs forcing.</summary>
    private void SetMoveParticles(bool enabled) => particlesMove?.EmissionEnabled = enabled;

    private void SpawnParticles(LevelDef? level)
    {
        if (!Settings.KnifeParticlesEnabled || !Data.Def.BladeParticlesEnabled || level is null) return;
        bladeParticles = Pooler.Spawn<BladeParticles>(level.BladeParticles, SceneObject)?.Init(level.BladeParticleSettings);
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused) Speed = default;
        MuteAmbient();
    }

    private void OnSharpnessChanged(float dullnessPercent)
    {
        ShowRust(dullnessPercent);
        if (dullnessPercent >= 1) Stage.ShowSharpeningDialog();
    }
}

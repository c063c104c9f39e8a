namespace Vandrelle.SlicerNew;

/// <summary>The host of every level whose object is sliced.</summary>
public sealed class GameScene : GameBase
{
    public const string KeyPoolKey = "ParticleKey";

    private const int MostKeys = 3;
    private static readonly Vector3 KeyOrigin = new(0, 0.3f, 0);

    private readonly Pooler.PoolableTracker tracker = new();
    private readonly Payouts keysInFlight = new();
    private bool isAtTop = true;
    private LossPutOff lossPutOff;

    /// <summary>Why a loss that is due waits for the verdicts in flight.</summary>
    private enum LossPutOff
    {
        None,

        /// <summary>The goal has run out of cuts or object, and the verdicts in flight may still meet it.</summary>
        ByGoal,

        /// <summary>The tray has forced it. The verdicts in flight land and are shown, but they cannot undo it.</summary>
        ByTray,
    }

    public override bool IsBladeAtTop => isAtTop;

    // In a cut, the level may keep a released blade from rising.
    public override bool CanBladeReachTop => !IsCutting(CutState);

    protected override float ObjectVolume => Tray.Volume;

    public override void Destroy()
    {
        // A dialog that the last key brings on has to wait for the next level.
        isAtTop = false;
        tracker.Destroy();
        keysInFlight.Settle();
        base.Destroy();
    }

    public override void GameStart()
    {
        base.GameStart();
        Board.OnGameStart();
    }

    // A cut beyond the limit would otherwise let a loss that only waits for its verdicts be won after all.
    public override bool CountsCut =>
        lossPutOff == LossPutOff.None || LevelData.Game.cutLimit < 1 || Model.TotalCuts < LevelData.Game.cutLimit;

    public override bool TryGameEnd(ForceGameEnd forceEnd)
    {
        if (lossPutOff == LossPutOff.ByTray) return forceEnd == ForceGameEnd.LOSE && End(GameEnd.LOSE);
        if (forceEnd != ForceGameEnd.NONE) return End((GameEnd)forceEnd);

        var verdict = Goals.Judge(LevelData.Game, Model, IsTrayDone);
        lossPutOff = verdict == Verdict.RanOut && PendingVerdicts > 0 ? LossPutOff.ByGoal : LossPutOff.None;
        return verdict != Verdict.Open && lossPutOff == LossPutOff.None
            && End(verdict == Verdict.Met ? GameEnd.WIN : GameEnd.LOSE);
    }

    public override void AddKey()
    {
        Controller.Audio.PlayOneShot(Conductor.AudioKeyFound);

        // The key is the player's, and saved, as it is found: a game killed while it flies keeps it. Its slot in the
        // row fills only when it lands.
        var keys = Controller.Model.ResKeys;
        var before = keys.amount;
        GrantKey();
        var row = keys.amount > before ? GameController.UI.ButtonKeys : null;
        row?.Expect();
        var receive = keysInFlight.Owe(() => row?.Arrive(), celebrate: () => Controller.Audio.PlayOneShot(Conductor.AudioKeyReceived));
        var flight = new ParticleModel.Options
        {
            RotationInitial = 0,
            Delay = 0.2f,
            ScaleStart = 1,
            ScaleEnd = 0.25f,
            AngleSpeed = 0,
            FaceTarget = Conductor.CameraWorld.SceneObject,
        };
        Pooler.Spawn<ParticleModel>(KeyPoolKey, SceneObject, tracker.Track)
            ?.Init(KeyOrigin, GameController.UI.GetKeyWorldPoint(), flight, receive);
    }

    protected override IEnumerator<Wait> DoSetLevel(Action onInited)
    {
        if (Tray.HasEntryEffect) yield return Wait.For(Tray.EntryEffectPlay());
        yield return Wait.For(base.DoSetLevel(onInited));
        Tray.OnLevelInited();
    }

    protected override void OnBladeSpawned()
    {
        if (IsLevelRunning) Blade.OnGameStart();
    }

    protected override void OnGameStop()
    {
        base.OnGameStop();
        Board.OnGameStop();
    }

    protected override void ResetCut()
    {
        base.ResetCut();
        (isAtTop, lossPutOff) = (true, LossPutOff.None);
    }

    protected override void OnSliceEnd()
    {
        base.OnSliceEnd();
        GameController.UI.Messages.AddMessage();
    }

    protected override void LimitBlade(ref CutFrame frame)
    {
        if (frame.State == CuttingState.CUTTING && !Blade.IsDragging && LevelData.Def.BladeRetractDistance is >= 0 and var leeway)
            frame.BladeTarget.Y = MathF.Min(frame.BladeTarget.Y, frame.CutHeight + leeway);
    }

    protected override void OnMoved(in CutFrame frame)
    {
        var end = Tray.Bounds.Min.X + LevelData.Def.ThicknessEnd;
        Model.ObjectProgress = Maths.InverseLerp(0, end, Blade.Position.X - Tray.Position);

        var wasAtTop = isAtTop;
        isAtTop = frame.BladeTarget.Y >= Blade.PositionRest - Nearness;
        if (isAtTop && !wasAtTop) Blade.OnTopReached();
    }

    protected override void CheckEnd(in CutFrame frame)
    {
        if (CutState == CuttingState.NONE && IsTrayDone)
        {
            var forced = Tray.ForceGameEndOnCompletion;
            if (forced == ForceGameEnd.LOSE && PendingVerdicts > 0 && IsLevelRunning) lossPutOff = LossPutOff.ByTray;
            else Conductor.TryGameEnd(forced);
        }
        else if (lossPutOff != LossPutOff.None && PendingVerdicts == 0)
        {
            Conductor.TryGameEnd(lossPutOff == LossPutOff.ByTray ? ForceGameEnd.LOSE : ForceGameEnd.NONE);
        }
    }

    private static void GrantKey()
    {
        Controller.Model.ResKeys.AddAmount(1, 0, MostKeys);
        Controller.Model.Save();
    }
}

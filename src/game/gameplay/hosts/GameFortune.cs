namespace Vandrelle.SlicerNew;

/// <summary>The host of the fortune-cookie levels, whose object shatters. They have no goal and no interruptions.</summary>
public sealed class GameFortune : GameBase
{
    private static readonly Color Yellow = new(1, 1, 0);

    public override bool IsBladeAtTop => false;

    // A cookie's blade is never at the top, so a dialog waiting for it there must not hold the touches back: it would hold
    // back every one.
    public override bool CanBladeReachTop => false;

    protected override float ObjectVolume => 1;

    public override void GameStart()
    {
        Log("GAME START");
        base.GameStart();
    }

    public override bool TryGameEnd(ForceGameEnd forceEnd) => End(forceEnd == ForceGameEnd.LOSE ? GameEnd.LOSE : GameEnd.WIN);

    /// <summary>Does nothing: a cookie hides no key.</summary>
    public override void AddKey() { }

    protected override void OnMoved(in CutFrame frame) =>
        DebugLines.Draw(new(Vector3.UnitY * frame.Range.top, Vector3.UnitY * frame.Range.bottom, Yellow, Seconds: 0));

    protected override void CheckEnd(in CutFrame frame)
    {
        if (!frame.HasActiveObject || (CutState == CuttingState.NONE && IsTrayDone))
            Conductor.TryGameEnd(Tray.ForceGameEndOnCompletion);
    }
}

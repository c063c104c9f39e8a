namespace Vandrelle.Game.Gameplay;

// The two ways to steer: the blade follows the finger, or holding lowers it and a flick turns it round.
public sealed partial class Blade
{
    private HoldToCutState holdToCut;
    private float holdToCutAcceleration;

    /// <summary>Seconds at the bottom before a held blade turns back by itself.</summary>
    private float hitTimer;

    /// <summary>From the blade to the world point that the finger took hold of.</summary>
    private Vector2 grabOffset;

    /// <summary>The finger's screen point, with its motion scaled by <see cref="fingerMoveFactor"/>.</summary>
    private Vector2 mousePos;

    /// <summary>Where the current gesture began.</summary>
    private Vector2 mousePosPress;

    private float fingerMoveFactor;

    public enum HoldToCutState { DISABLED, DOWN, UP }

    /// <summary>A finger is down.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The position that the blade would like to take in this frame, given the last frame's cut state.</summary>
    public Vector2 OnUpdate(GameBase.CuttingState cutState)
    {
        var limit = cutState == GameBase.CuttingState.CUTTING_MOVED ? Data.SpeedMax : Data.SpeedMaxMove;
        var reach = limit * Clock.Delta;
        return Position with { Y = Position.Y + Maths.Clamp(WishedStep(limit), -reach, reach) };
    }

    public void TouchStart(Vector2 pos)
    {
        if (Game is null) return;
        mousePos = mousePosPress = pos;
        fingerMoveFactor = Game.TouchFactorCurve.Evaluate(1 - Maths.Clamp01(pos.Y / Screen.Height));
        holdToCut = Game.LevelData is { HoldToSlice: true } ? HoldToCutState.DOWN : HoldToCutState.DISABLED;
        holdToCutAcceleration = Settings.HoldBladeAcceleration.Max;
        grabOffset = Stage.GetWorldPoint(pos) - Position;
        IsDragging = true;
    }

    public void TouchMove(Vector2 pos)
    {
        var moved = (pos - mousePosPress) * fingerMoveFactor;
        mousePos = mousePosPress + moved;
        var threshold = Settings.holdToSliceGestures;
        if (threshold <= 0) return;
        if (holdToCut == HoldToCutState.DOWN && moved.Y > threshold) Turn(HoldToCutState.UP, pos);
        else if (holdToCut == HoldToCutState.UP && moved.Y < -threshold) Turn(HoldToCutState.DOWN, pos);
    }

    public void TouchEnd(Vector2 pos) => (mousePos, IsDragging) = (pos, false);

    private float WishedStep(float limit)
    {
        if (!IsDragging) return PositionRest - Position.Y;
        if (holdToCut == HoldToCutState.DISABLED) return Stage.GetWorldPoint(mousePos).Y - grabOffset.Y - Position.Y;

        // Aiming at twice the limit only makes a rising blade reach the limit sooner.
        var goal = holdToCut == HoldToCutState.UP ? 2 * limit : -limit;
        return (Speed.Y + (goal - Speed.Y) * holdToCutAcceleration * Clock.Delta) * Clock.Delta;
    }

    private void Turn(HoldToCutState direction, Vector2 gestureStart) => (holdToCut, mousePosPress) = (direction, gestureStart);

    private void CountDownToReturn()
    {
        if (Settings is { holdToSlice: true, holdToSliceAutoReturn: >= 0 } && hitTimer <= 0)
            hitTimer = Settings.holdToSliceAutoReturn;
        if (hitTimer <= 0) return;
        hitTimer -= Clock.Delta;
        if (hitTimer <= 0 && holdToCut == HoldToCutState.DOWN) Turn(HoldToCutState.UP, mousePos);
    }

    private void ResetControl() => (IsDragging, holdToCut, hitTimer) = (false, HoldToCutState.DISABLED, 0);
}

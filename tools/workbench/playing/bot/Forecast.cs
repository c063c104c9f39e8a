namespace Vandrelle.Workbench;

/// <summary>Plays the next frames through in the head: where the tray and the blade would be after a press.</summary>
internal struct Forecast(GameBase host)
{
    private const float Frame = Clock.FrameLength;
    private const int Horizon = 600;

    private float tray = host.Tray.Position;
    private float traySpeed = (host.Tray.Position - host.Tray.PositionLast) / Frame;
    private float blade = host.Blade.Position.Y;
    private float bladeSpeed = host.Blade.Speed.Y;
    private bool hasGrip;

    /// <summary>Whether a press in so many seconds would meet the object at that tray position, or as near as can be.</summary>
    public bool Reaches(float position, float seconds)
    {
        for (; seconds >= Frame / 2; seconds -= Frame) MoveTray();
        for (var frames = 0; frames < Horizon && blade > 0; frames++)
        {
            MoveBlade(host.Blade.Data.SpeedMaxMove);
            if (Touches(tray) || Touches(NextTray())) break;
            MoveTray();
        }

        var isHeldBack = tray >= host.Tray.Reach() - 1e-4f;
        return tray + traySpeed * Frame / 2 >= position || isHeldBack;
    }

    /// <summary>How long a press now would take to finish the cut that has been begun.</summary>
    public float SecondsToBottom()
    {
        if (host.Tray.Objects.Find(item => item.CutState >= GameBase.CuttingState.CUTTING) is not ObjectSlice food) return 0;

        var (frames, isInside) = (0, false);
        for (var bottom = MathF.Max(food.ColumnAt(tray).bottom, 0); frames < Horizon && blade > bottom; frames++)
        {
            var before = blade;
            MoveBlade(isInside ? host.Blade.Data.SpeedMax : host.Blade.Data.SpeedMaxMove);
            if (!(isInside = blade < food.CutHeight)) continue;

            bladeSpeed *= food.Data.cutSpeedFactor;
            if (food.Data.cutSpeedMax > 0) bladeSpeed = MathF.Max(bladeSpeed, -food.Data.cutSpeedMax);
            blade = before + bladeSpeed * Frame;
        }

        return frames * Frame;
    }

    private readonly float NextTray()
    {
        var board = host.LevelData.Def.Board!;
        return MathF.Min(tray + MathF.Min(traySpeed + board.Acceleration * Frame, board.Speed) * Frame, host.Tray.Reach());
    }

    private void MoveTray()
    {
        var next = NextTray();
        (tray, traySpeed) = (next, (next - tray) / Frame);
    }

    private void MoveBlade(float limit)
    {
        // A dragging finger spends its first frame taking hold.
        var easing = Controller.Model.Settings.HoldBladeAcceleration.Max * Frame;
        var wished = host.LevelData.HoldToSlice ? bladeSpeed + (-limit - bladeSpeed) * easing : hasGrip ? -limit : 0;
        (bladeSpeed, hasGrip) = (MathF.Max(wished, -limit), true);
        blade += bladeSpeed * Frame;
    }

    private readonly bool Touches(float position)
    {
        foreach (var item in host.Tray.Objects)
            if (item is not ObjectBlocker && item.ColumnAt(position) is { empty: false } column && blade <= column.top)
                return true;
        return false;
    }
}

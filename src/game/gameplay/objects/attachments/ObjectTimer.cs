namespace Vandrelle.SlicerNew;

/// <summary>A clock on the object that counts down while the level is played, on past 00:00 into negative parts. Nothing acts on it.</summary>
public sealed class ObjectTimer : ObjectSubBase
{
    private int timerSec = -1;

    public required Label3D text { get; init; }
    public float startTime { get; init; } = 300;

    /// <summary>The seconds left.</summary>
    public float Timer
    {
        get;
        set
        {
            field = value;
            var seconds = (int)Math.Round(field, 3);
            if (seconds != timerSec) text.SetText($"{seconds / 60 % 60:D2}:{seconds % 60:D2}");
            timerSec = seconds;
        }
    }

    public override void OnUpdate() => Timer -= Clock.Delta;

    protected override void OnInit() => (timerSec, Timer) = (-1, startTime);
}

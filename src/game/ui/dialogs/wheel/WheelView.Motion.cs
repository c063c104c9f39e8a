namespace Vandrelle.Game.UI;

// The spin, and the dial that ticks over the pegs.
public abstract partial class WheelView
{
    private const float SecondsPerTurn = 1.5f;
    private const float DialSmoothTime = 0.17f;

    /// <summary>The disc cannot rest closer to a peg than this many degrees: the dial pushes it back.</summary>
    private const float PegClearance = 8;

    private Sequence? seq;
    private float dialAngle;
    private float angularSpeed;
    private float previousAngle;

    /// <summary>The peg of the current section has clicked.</summary>
    private bool sound = true;

    /// <summary>The dial's angle over one section of the disc's.</summary>
    public required Curve dialCurve { get; init; }

    public required Curve spinCurve { get; init; }

    /// <summary>The dial: the flap of the pointer.</summary>
    public required SceneObject wedge { get; init; }

    /// <summary>The disc.</summary>
    public required SceneObject wheel { get; init; }

    public AudioSource? audioSource { get; init; }
    public IReadOnlyList<AudioClip?> clipsPeg { get; init; } = [];
    public float angleSection { get; init; } = 45;
    public float rotations { get; init; } = 2;
    public bool Spinning { get; private set; }

    /// <summary>False when a spin is running already.</summary>
    public bool Spin()
    {
        if (Spinning) return false;
        Spinning = true;
        var (slotStart, lastRest) = (angleSection * slotToWin, angleSection - PegClearance);
        var offset = Chance.Between(25, angleSection + 7);

        seq?.Stop();
        seq = Tween.Sequence(this).Then(
            wheel.TweenLocalAngles(new(0, 0, rotations * 360 + slotStart + offset), rotations * SecondsPerTurn).Eased(spinCurve.Evaluate));
        if (offset > lastRest) seq.Then(wheel.TweenLocalRotation(Rotations.Euler(0, 0, slotStart + lastRest), 1).Eased(Ease.InOutSine));
        seq.OnComplete(GiveReward);
        return true;
    }

    protected override void OnFrame()
    {
        var phase = (wheel.LocalAngles.Z - dialCurve.Start) % angleSection;
        ClickPeg(phase);
        MoveDial(dialCurve.Evaluate(dialCurve.Start + phase));
    }

    // After the tweens, which turn the disc later in the frame.
    protected override void OnLateFrame() => KeepUpright();

    // Captions turn with their sections around the disc, but they turn back about their own centre,
    // so that one at the bottom never reads upside down.
    private void KeepUpright()
    {
        foreach (var item in items)
        {
            if (item.Parent is not { } section || item.Children is not [var face, ..]) continue;
            face.LocalAngles = new(0, 0, -(wheel.LocalAngles.Z + section.LocalAngles.Z));
        }
    }

    private void ClickPeg(float phase)
    {
        if (previousAngle < phase && !sound)
        {
            if (Controller.Model.Settings.hasSound) audioSource?.PlayOneShot(clipsPeg.GetRandom());
            sound = true;
        }
        else if (previousAngle > phase) sound = false;
        previousAngle = phase;
    }

    // A peg shoves the dial aside at once; it swings back in its own time.
    private void MoveDial(float target)
    {
        if (target < dialAngle) (angularSpeed, dialAngle) = (Maths.Ratio(target - dialAngle, Clock.Delta), target);
        else dialAngle = Maths.SmoothDamp(dialAngle, target, ref angularSpeed, DialSmoothTime, Clock.Delta);
        wedge.LocalAngles = new(0, 0, dialAngle);
    }
}

/*
 * Flies one pooled icon along a path whose timing, scale and alpha follow the instance's curves,
 * while bend, spin and acceleration are partly random. Init prepares the hidden icon and builds
 * the travel; Play waits out the delay, shows the icon, runs the travel and hands the icon back
 * through Destroy. The callback is held by the travel and not by a field, so stopping the routines
 * is what keeps it from running after an early Destroy.
 */
namespace Vandrelle.Utils;

/// <summary>A flying icon whose whole flight is shaped by its template.</summary>
public sealed class ResourceParticleUI : PoolableUI
{
    public required Image Icon { get; init; }
    public Curve PositionCurve { get; init; } = ParticleCurves.Even.CurvePosition;
    public Curve ScaleCurve { get; init; } = Curve.Constant(1);
    public Curve AlphaCurve { get; init; } = Curve.Constant(1);
    public float Acceleration { get; init; } = 1;
    public float Spread { get; init; } = 1;

    /// <param name="scaleFactor">The scale at the start of the flight and at its end.</param>
    public ResourceParticleUI Init(
        Sprite? sprite, float delay, Vector3 origin, Vector3 target, Action? callback, ParticleTarget? particleTarget,
        Vector2 scaleFactor)
    {
        // Each end draws its own reach, so with a Spread of 1 one may bend by 160 units and the
        // other by 300.
        var path = Flight.Path(origin, Flight.DrawIconDeparture() * DrawReach(), Flight.DrawApproach() * DrawReach(), target);
        var accelerate = Flight.Accelerating(Flight.DrawAcceleration() * Acceleration, Flight.SpeedMax);
        var angleSpeed = Chance.Between(-360, 360);

        (UiRect.SizeDelta, UiRect.Position) = (Flight.IconSize, origin);
        (UiRect.LocalScale, UiRect.LocalAngles) = (new(ScaleCurve.Evaluate(0)), new(0, 0, Chance.Between(0, 360)));
        (Icon.Enabled, Icon.OverrideSprite, Icon.Alpha) = (false, sprite, AlphaCurve.Evaluate(0));
        StartRoutine(Play(delay, Flight.Travel(Flight.SpeedInitial, accelerate, Step, () => callback, particleTarget)));
        return this;

        void Step(float progress)
        {
            UiRect.Position = path.GetPoint(PositionCurve.Evaluate(progress));
            // With a factor of (1, 0.5) and a scale curve constant at 1, the icon is at 0.75
            // halfway.
            UiRect.LocalScale = new(Maths.Lerp(scaleFactor.X, scaleFactor.Y, progress) * ScaleCurve.Evaluate(progress));
            Flight.Spin(UiRect, angleSpeed);
            Icon.Alpha = AlphaCurve.Evaluate(progress);
        }
    }

    public void SetIconSize(Vector2 size) => Icon.UiRect.SizeDelta = size;

    public override void Destroy()
    {
        Icon.OverrideSprite = null;
        StopRoutines();
        base.Destroy();
    }

    private float DrawReach() => Flight.DrawSpread() * Spread * Flight.CanvasSpread;

    private IEnumerator<Wait> Play(float delay, Wait travel)
    {
        yield return Wait.Seconds(delay);
        Icon.Enabled = true;
        yield return travel;
        Destroy();
    }
}

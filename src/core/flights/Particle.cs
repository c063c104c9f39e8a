namespace Vandrelle.Utils;

/// <summary>Added to any node, flies it once, out to the right and in from below, and destroys it on arrival.</summary>
public sealed class Particle : Component
{
    public float TangentStrength { get; set; } = 1;

    public Particle Init(
        float delay, Curve positionCurve, Curve scaleCurve, Vector3 origin, Vector3 target, Action? callback,
        ParticleTarget? particleTarget)
    {
        var path =
            new Bezier3D(origin, Vector3.UnitX * TangentStrength, -Vector3.UnitY * TangentStrength, target, relative: true);
        SceneObject.Position = origin;
        StartRoutine(Play(delay, Flight.Travel(Flight.SpeedInitial, Accelerate, Step, () => callback, particleTarget)));
        return this;

        void Step(float progress)
        {
            SceneObject.Position = path.GetPoint(positionCurve.Evaluate(progress));
            SceneObject.LocalScale = new(scaleCurve.Evaluate(progress));
        }
    }

    /// <summary>Ends the flight without its callback and destroys the whole node.</summary>
    public void Destroy()
    {
        StopRoutines();
        SceneObject.Destroy();
    }

    private static float Accelerate(float speed) => speed < Flight.SpeedMax ? speed + Clock.Delta : speed;

    private IEnumerator<Wait> Play(float delay, Wait travel)
    {
        yield return Wait.Seconds(delay);
        yield return travel;
        Destroy();
    }
}

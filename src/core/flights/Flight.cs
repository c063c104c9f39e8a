namespace Vandrelle.Utils;

/// <summary>The steps that every kind of flying reward shares.</summary>
internal static class Flight
{
    public const float SpeedInitial = 0.2f;
    public const float SpeedMax = 3;

    /// <summary>What a spread of 1 comes to on the canvas, whose units are far smaller than the scene's.</summary>
    public const float CanvasSpread = 200;

    public static readonly Vector2 IconSize = new(45);

    public static float DrawAcceleration() => Chance.Between(0.9f, 1.3f);
    public static float DrawSpread() => Chance.Between(0.8f, 1.5f);

    /// <summary>Sideways or downward in the plane of the screen.</summary>
    public static Vector3 DrawIconDeparture() => new Vector3(Chance.Between(-1, 1), Chance.Between(-1, 0), 0).Normalized();

    /// <summary>From the target to the side that the flight comes in from.</summary>
    public static Vector3 DrawApproach() => new Vector3(Chance.Between(-0.3f, 0.3f), -1, 0).Normalized();

    public static Bezier3D Path(Vector3 origin, Vector3 departure, Vector3 approach, Vector3 target)
    {
        var path = new Bezier3D(origin, departure, approach, target, relative: true);
        path.DrawDebug(2);
        return path;
    }

    /// <summary>Puts the node where, and as large as, it is at that progress.</summary>
    public static void Place(SceneObject node, Bezier3D path, FlightOptions options, ParticleCurves curves, float progress)
    {
        node.Position = path.GetPoint(curves.CurvePosition.Evaluate(progress));
        node.LocalScale = new(float.Lerp(options.ScaleStart, options.ScaleEnd, curves.CurveScale.Evaluate(progress)));
    }

    public static void Spin(SceneObject node, float degreesPerSecond) => node.Rotate(new(0, 0, degreesPerSecond * Clock.Delta));

    public static Func<float, float> Accelerating(float acceleration, float mostPerStep) =>
        speed => speed + MathF.Min(Clock.Delta * acceleration, mostPerStep);

    /// <summary>
    /// Steps at once and then every frame until the progress reaches 1. The arrival belongs to this inner routine, so that
    /// a callback which hands the particle back also keeps the rest of the caller's routine from running.
    /// </summary>
    public static Wait Travel(
        float speed, Func<float, float> accelerate, Action<float> show, Func<Action?> takeCallback, ParticleTarget? target)
    {
        return Wait.For(Steps());

        IEnumerator<Wait> Steps()
        {
            var progress = 0f;
            while (true)
            {
                speed = accelerate(speed);
                show(progress += speed * Clock.Delta);
                if (progress >= 1) break;
                yield return Wait.Frame;
            }

            Logger.Guard(takeCallback());
            if (target.Exists()) target.Blink();
        }
    }

    public static Wait Travel(FlightOptions options, Action<float> show, Func<Action?> takeCallback) =>
        Travel(options.SpeedInitial, Accelerating(options.Acceleration, options.SpeedMax), show, takeCallback, options.Target);

    /// <summary>Lets the trail's particles live on for a while before their emitter is handed back.</summary>
    public static Wait FadeOut(ParticleEmitter trail)
    {
        trail.Stop();
        return Wait.Seconds(trail.Duration);
    }

    /// <summary>Gives the callback and forgets it.</summary>
    public static Action? Take(ref Action? callback) => Interlocked.Exchange(ref callback, null);
}

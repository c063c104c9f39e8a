/*
 * Simulates an emitter's particles and turns them into camera-facing quads. Add draws each
 * particle's random traits once from the emitter's settings, Step ages and moves the particles and
 * drops the dead, and Draw builds four corners for each one left. Positions and velocities are in
 * the node's space when FollowsNode is set and in the world otherwise, so Add, ViewAxes and Draw
 * must agree on that choice.
 */
using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>The living particles of one emitter, oldest first: their birth, their motion and their look.</summary>
internal sealed class ParticleCloud(ParticleEmitter emitter)
{
    private const float EarthPull = 9.81f, CanvasUnitsPerMetre = 100;
    private const float SwaysPerSecond = 0.7f, EdgeOnShade = 0.72f;
    /// <summary>
    /// Multiplied into the velocity on landing: a fall at 10 becomes a rise at 3, and sideways
    /// speed drops to 0.55 of itself.
    /// </summary>
    private static readonly Vector3 KeptByBounce = new(0.55f, -0.3f, 0.55f);

    private static readonly List<Quad> quads = [];
    private readonly List<Mote> motes = [];

    public int Count => motes.Count;

    private SceneObject Node => emitter.SceneObject;

    public void Clear() => motes.Clear();

    /// <summary>The origin and the extra velocity are in the world.</summary>
    public void Add(Vector3 origin, Vector3 extraVelocity)
    {
        // At the limit the new particle is dropped; living ones are not pushed out.
        if (motes.Count >= emitter.MaxParticles) return;
        var offset = emitter.Area * (new Vector3(Chance.Value, Chance.Value, Chance.Value) - new Vector3(0.5f));
        var velocity = DrawDirection() * emitter.StartSpeed.Draw();
        var blend = Color.Lerp(emitter.StartColor.From, emitter.StartColor.To, Chance.Value);
        // The lifetime is kept above zero because Look divides the age by it.
        motes.Add(new Mote
        {
            Position = emitter.FollowsNode ? offset : origin + Vector3.TransformNormal(offset, Node.LocalToWorld),
            Velocity = emitter.FollowsNode
                ? velocity + Node.DirectionToLocal(extraVelocity)
                : Node.DirectionToWorld(velocity) + extraVelocity,
            Color = blend * emitter.Palette[Chance.Index(0, emitter.Palette.Length)],
            Lifetime = MathF.Max(emitter.StartLifetime.Draw(), 1e-4f),
            Size = emitter.StartSize.Draw(),
            Pull = emitter.Gravity.Draw() * EarthPull * (emitter.IsOnCanvas ? CanvasUnitsPerMetre : 1),
            Angle = emitter.StartAngle.Draw() * Maths.DegreesToRadians,
            Spin = emitter.Spin.Draw() * Maths.DegreesToRadians * (Chance.Value < 0.5f ? -1 : 1),
            Tumble = emitter.Tumble.Draw() * Maths.DegreesToRadians,
            Phase = Chance.Value * MathF.Tau,
        });
    }

    public void Step(float seconds)
    {
        // Exponential decay makes the slowing independent of the frame rate: two half steps keep
        // the same share as one whole step. Without drag the factor is 1.
        var kept = MathF.Exp(-emitter.Drag * seconds);
        var all = CollectionsMarshal.AsSpan(motes);
        var alive = 0;
        // Survivors are packed to the front in their old order. With A, B and C where B has died,
        // C moves to slot 1 and the count becomes 2. The write index never passes the read index,
        // so no unread particle is overwritten.
        foreach (ref var mote in all)
        {
            mote.Age += seconds;
            if (mote.Age >= mote.Lifetime) continue;
            Move(ref mote, seconds, kept);
            all[alive++] = mote;
        }
        CollectionsMarshal.SetCount(motes, alive);
    }

    /// <summary>In the node's space. The list is shared, and valid until the next cloud is drawn.</summary>
    public List<Quad> Draw()
    {
        quads.Clear();
        if (motes.Count == 0) return quads;

        var (right, up) = ViewAxes();
        var toNode = emitter.FollowsNode ? Matrix4x4.Identity : Node.WorldToLocal;
        var quad = new Quad { Texture = emitter.Sprite?.Texture ?? Texture.White, Uv = emitter.Sprite?.Uv ?? new(0, 0, 1, 1) };
        foreach (ref readonly var mote in CollectionsMarshal.AsSpan(motes))
        {
            // The dot products flatten the velocity onto the view, which needs axes in the same
            // space as the velocity.
            var (across, along, color) = Look(mote, new(Vector3.Dot(mote.Velocity, right), Vector3.Dot(mote.Velocity, up)));
            for (var i = 0; i < 4; i++)
            {
                var side = Quad.CornerOf(new Rect(-0.5f, -0.5f, 1, 1), i);
                var reach = across * side.X + along * side.Y;
                quad.Corners[i] = Vector3.Transform(mote.Position + right * reach.X + up * reach.Y, toNode);
                quad.Colors[i] = color;
            }
            quads.Add(quad);
        }
        return quads;
    }

    /// <summary>Evenly over the cone's cap, or over its fan on a canvas.</summary>
    private Vector3 DrawDirection()
    {
        var axis = emitter.Direction.Normalized();
        if (emitter.IsOnCanvas)
            return Vector3.Transform(axis, Rotations.About(Vector3.UnitZ, Chance.Between(-emitter.Cone, emitter.Cone)));

        // Equal steps of the cosine cover equal areas of a sphere, whereas drawing the angle
        // evenly would crowd the axis. A cone of 180 gives -1..1, which is every direction.
        var ahead = Chance.Between(MathF.Cos(emitter.Cone * Maths.DegreesToRadians), 1);
        // The helper axis must not be nearly parallel to the direction, or the cross product would
        // shrink towards zero.
        var aside = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY).Normalized();
        var (sin, cos) = MathF.SinCos(Chance.Value * MathF.Tau);
        return axis * ahead + (aside * cos + Vector3.Cross(axis, aside) * sin) * MathF.Sqrt(MathF.Max(0, 1 - ahead * ahead));
    }

    private void Move(ref Mote mote, float seconds, float kept)
    {
        mote.Velocity = (mote.Velocity - Vector3.UnitY * mote.Pull * seconds) * kept;
        mote.Position += mote.Velocity * seconds;
        // Sway shifts the position and not the velocity, so drag and bounces leave it alone. The
        // random phase keeps particles from swinging in step.
        mote.Position.X += emitter.Sway * MathF.Sin(mote.Phase + mote.Age * SwaysPerSecond * MathF.Tau) * seconds;
        mote.Angle += mote.Spin * seconds;
        // A null floor makes the sum null, which ends the method here. Rising particles are
        // skipped too, or one still below the floor would have its bounce reversed.
        if (emitter.Floor + mote.Size / 2 is not { } rest || mote.Position.Y >= rest || mote.Velocity.Y > 0) return;

        mote.Position.Y = rest;
        mote.Velocity *= KeptByBounce;
        mote.Spin *= KeptByBounce.X;
    }

    private (Vector3 Right, Vector3 Up) ViewAxes()
    {
        if (emitter.IsOnCanvas || Camera.Main?.SceneObject is not { } eye) return (Vector3.UnitX, Vector3.UnitY);
        return emitter.FollowsNode ? (Node.DirectionToLocal(eye.Right), Node.DirectionToLocal(eye.Up)) : (eye.Right, eye.Up);
    }

    /// <summary>The particle's two sides in the plane of the view, and its colour.</summary>
    private (Vector2 Across, Vector2 Along, Color Color) Look(in Mote mote, Vector2 seenVelocity)
    {
        var life = mote.Age / mote.Lifetime;
        var size = mote.Size * (emitter.SizeOverLife?.Evaluate(life) ?? 1);
        // The cosine turns negative while the back shows, which flips the quad; the shade uses its
        // absolute value.
        var facing = mote.Tumble == 0 ? 1 : MathF.Cos(mote.Phase + mote.Tumble * mote.Age);
        var streak = seenVelocity.Length() * emitter.Streak;
        var (sin, cos) = MathF.SinCos(mote.Angle);
        // Streaks follow the seen motion in place of the angle. At angle 0 the long side is (0,
        // 1).
        var along = streak > 0 ? seenVelocity.Normalized() : new Vector2(-sin, cos);

        var tint = Color.Lerp(Color.White, emitter.EndTint, life);
        var color = (mote.Color * tint).Shaded(float.Lerp(EdgeOnShade, 1, MathF.Abs(facing)));
        color.A *= emitter.AlphaOverLife.Evaluate(life);
        // Across is along turned a quarter clockwise. The streak adds to the length only: size
        // 0.1, aspect 1, seen speed 5 and streak 0.02 give 0.2 long and 0.1 wide.
        return (new Vector2(along.Y, -along.X) * size, along * (size * emitter.Aspect * facing + streak), color);
    }

    /// <summary>
    /// A mutable struct, so Step and Move must reach it by reference for their changes to last.
    /// </summary>
    private struct Mote
    {
        public Vector3 Position, Velocity;
        public Color Color;
        public float Age, Lifetime, Size, Pull, Angle, Spin, Tumble, Phase;
    }
}

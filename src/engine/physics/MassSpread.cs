namespace Vandrelle.Engine;

/// <summary>A body's mass taken as filling the box round its colliders, in its node's axes: near enough, and cheap.</summary>
internal readonly record struct MassSpread(Bounds Box, Vector3 Inertia)
{
    public static MassSpread Of(RigidBody body)
    {
        Bounds? around = null;
        foreach (var collider in body.SceneObject.GetAllBelow<Collider>())
        {
            if (collider is not { IsRunning: true, IsTrigger: false } || collider.Body != body) continue;
            if (collider.Place()?.RelativeTo(body.SceneObject).Bounds is { } own) around = around?.Union(own) ?? own;
        }
        if (around is not { } box) return new(default, new(body.Mass));

        var squares = Vector3.Max(box.Size * box.Size, new(1e-4f));
        return new(box, (new Vector3(Vector3.Sum(squares)) - squares) * (body.Mass / 12));
    }
}

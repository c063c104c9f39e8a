namespace Vandrelle.Engine.Tests;

/// <summary>The things that the physics tests drop and push.</summary>
internal static class Props
{
    /// <summary>A thin board whose top is at height 0.</summary>
    public static SceneObject Floor(params ReadOnlySpan<Component> more) =>
        Put("floor", default, [new BoxCollider { Center = new(0, -0.025f, 0), Size = new(30, 0.05f, 30) }, .. more]);

    public static SceneObject Put(string name, Vector3 position, params ReadOnlySpan<Component> components) =>
        Scene.Add(new SceneObject(name) { Position = position }.With(components));

    /// <summary>The vertices of a round slice, 0.02 thick along x, that stands on its pivot.</summary>
    public static Mesh Disc(int vertices) => new Mesh().SetVertices(Enumerable.Range(0, vertices).Select(i =>
    {
        var (sin, cos) = MathF.SinCos(i / 2 * 2 * MathF.Tau / vertices);
        return new Vector3(i % 2 * 0.02f - 0.01f, 0.4f + 0.4f * sin, 0.4f * cos);
    }).ToArray());
}

/// <summary>Writes down the beginnings and ends of touches, and counts the steps between.</summary>
internal sealed class Ear : Component, IContactListener
{
    public List<string> Heard { get; } = [];
    public int Stays { get; private set; }

    public void OnContactEnter(Collider other) => Heard.Add($"hit {other.Name}");

    public void OnContactStay(Collider other) => Stays++;

    public void OnContactExit(Collider other) => Heard.Add($"off {other.Name}");

    public void OnTriggerEnter(Collider other) => Heard.Add($"in {other.Name}");

    public void OnTriggerStay(Collider other) => Stays++;

    public void OnTriggerExit(Collider other) => Heard.Add($"out {other.Name}");
}

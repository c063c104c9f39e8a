/*
 * Gives canvas tests a started host and a root canvas on which two units make one pixel.
 */
namespace Vandrelle.Engine.Tests;

/// <summary>A root canvas of 1080 x 1920 units on a screen of 540 x 960 pixels.</summary>
public abstract class CanvasTest : IDisposable
{
    protected CanvasTest() => Root = Scene.Add(new UiRect("root").With(new RootCanvas()));

    /// <summary>
    /// Initializers run before the constructor body, so the host is started by the time the root
    /// joins the scene.
    /// </summary>
    protected TestHost Host { get; } = new TestHost().Start();
    protected UiRect Root { get; }
    protected static Vector2 Middle => Screen.Size / 2;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static UiRect Box(float width, float height, params ReadOnlySpan<Component> components) =>
        new UiRect { SizeDelta = new(width, height) }.With(components);

    protected static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}.");
}

/*
 * Gives each widget test a started host and an empty root to build on, with short helpers for
 * boxes and labels.
 */
namespace Vandrelle.Game.Tests.Widgets;

/// <summary>An empty screen of 1080 x 1920 canvas units.</summary>
public abstract class WidgetTest : IDisposable
{
    /// <summary>
    /// Host is a property initialiser and therefore runs before this body, so the root is added to
    /// a running host.
    /// </summary>
    protected WidgetTest() => Root = Scene.Add(new UiRect("root").With(new RootCanvas()));

    protected TestHost Host { get; } = new TestHost().Start();
    protected UiRect Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static UiRect Box(float width, float height, params ReadOnlySpan<Component> components) =>
        new UiRect { SizeDelta = new(width, height) }.With(components);

    protected static Label NewLabel(string text = "") => new() { Style = new() { Font = Font.Load("Nunito-Bold") }, Text = text };
}

namespace Vandrelle.Desktop;

/// <summary>
/// A window onto an app that another host drives, for tools. While it is open, cameras can draw into render textures.
/// Use it from the thread that opened it.
/// </summary>
public sealed class Viewer : IDisposable
{
    private readonly GameWindow window;
    private readonly Renderer renderer;

    /// <param name="size">The host's window size, in pixels.</param>
    /// <param name="smooth">Multisamples even on a software renderer: for pictures, not for timing.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public Viewer(Vector2 size, bool smooth = true)
    {
        SystemHeap.GiveBackLargeBlocks();
        window = new GameWindow(((int)size.X, (int)size.Y));
        renderer = new Renderer(window, smooth);
    }

    /// <summary>
    /// Shows the app as it stands, as the program's window does: a frame that would look as the last is not drawn again.
    /// It can be a headless host's <see cref="HeadlessHost.Drawing"/>.
    /// </summary>
    public void Draw()
    {
        if (renderer.DrawIfChanged()) window.Present();
        else renderer.UploadPrepared();
        window.DiscardEvents();
        SystemHeap.Frame();
    }

    /// <inheritdoc cref="Renderer.IsPreparing"/>
    public bool IsPreparing => renderer.IsPreparing;

    /// <summary>Shows the app as it stands and returns the picture.</summary>
    public Texture Capture() => Capture(sceneIsAsBefore: false);

    /// <inheritdoc cref="Renderer.DrawFrame"/>
    internal Texture Capture(bool sceneIsAsBefore)
    {
        renderer.DrawFrame(sceneIsAsBefore);
        var picture = renderer.ReadFrame();
        Present();
        return picture;
    }

    public void SavePng(string file)
    {
        var picture = Capture();
        Png.Write(file, picture.Pixels, picture.Width, picture.Height);
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }

    private void Present()
    {
        window.Present();
        window.DiscardEvents();
    }
}

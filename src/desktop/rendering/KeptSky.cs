namespace Vandrelle.Desktop;

/// <summary>
/// The window's sky, drawn once into a picture of the window's size and copied from there wherever no surface covers it.
/// It is painted again only when the sky, the window or the screen's place in it changes.
/// </summary>
internal sealed class KeptSky(Gpu gpu, SceneRenderer scene) : IDisposable
{
    /// <summary>The sky beside the screen is a little darker, so that it reads as a frame.</summary>
    private const float MarginBrightness = 0.94f;

    private FrameBuffer? picture;
    private (int Sky, Vector2 Window, Rect Area)? painted;

    /// <summary>Paints the picture again if it would no longer match. Bind the target afterwards.</summary>
    public void Update(Material sky)
    {
        var (window, area) = (Screen.WindowSize, Screen.Area);
        var wanted = (sky.Fingerprint(), window, area);
        if (painted == wanted && picture is not null) return;
        painted = wanted;

        if ((picture?.Width, picture?.Height) != ((int)window.X, (int)window.Y))
        {
            picture?.Dispose();
            picture = FrameBuffer.ForColor(gpu.Gl, (int)window.X, (int)window.Y);
        }

        picture!.Bind();
        if (area.Size != window)
        {
            var isWide = area.Width < window.X;
            gpu.Clip(Rect.Between(Vector2.Zero, isWide ? window with { X = area.Min.X } : window with { Y = area.Min.Y }));
            scene.DrawSky(sky, MarginBrightness);
            gpu.Clip(Rect.Between(isWide ? new(area.Max.X, 0) : new(0, area.Max.Y), window));
            scene.DrawSky(sky, MarginBrightness);
            gpu.Clip(null);
        }

        gpu.SetViewport(area);
        scene.DrawSky(sky);
    }

    /// <summary>Fills every pixel of the bound window that nothing has been drawn on yet, margins too.</summary>
    public void Draw()
    {
        gpu.SetViewport(new Rect(Vector2.Zero, Screen.WindowSize));
        gpu.Use("screen", "kept");
        gpu.Gl.Bind(TextureSlot.Picture, picture!.Texture);
        gpu.SetState(testsDepth: true);
        gpu.FillViewport();
        gpu.SetViewport(Screen.Area);
    }

    public void WarmUp()
    {
        gpu.Use("screen", "kept");
        gpu.SetState(testsDepth: true);
        gpu.FillViewport();
    }

    public void Dispose() => picture?.Dispose();
}

using SDL;
using static SDL.SDL3;

namespace Vandrelle.Desktop;

/// <summary>The resizable portrait window and its OpenGL 3.3 context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Vandrelle Slicer";

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    /// <summary>Opens at the given size in pixels, or at 9:16 fitted to the display.</summary>
    public GameWindow((int Width, int Height)? exactSize = null)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetAppMetadata(Title, null, "com.vandrelle.slicer");

        // Asked where it is not running, Wayland's library complains on the terminal.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException($"{Title} needs a display, and found none.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var (width, height) = exactSize ?? FitToDisplay();
        var flags = exactSize is null ? SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY : 0;
        window = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
            throw new StartupException($"{Title} needs OpenGL 3.3, which this computer's graphics driver does not offer.");

        if (exactSize is null) SDL_SetWindowMinimumSize(window, 180, 320);
        SDL_GL_SetSwapInterval(1);
        ShowIcon();
    }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>The system has uncovered the window and wants it drawn again.</summary>
    public bool HasLostPicture { get; set; } = true;

    /// <summary>False while nothing drawn would be seen.</summary>
    public bool IsVisible =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0
        && PixelSize is { X: > 0, Y: > 0 };

    /// <summary>What no notch covers, in pixels from the lower left corner.</summary>
    public Rect? SafeArea
    {
        get
        {
            SDL_Rect safe;
            if (!SDL_GetWindowSafeArea(window, &safe)) return null;
            var corner = ToPixels(safe.x, safe.y + safe.h);
            return new Rect(corner with { Y = PixelSize.Y - corner.Y }, ToPixels(safe.w, safe.h));
        }
    }

    /// <summary>From the points in which the system measures a window, which are larger on a dense display.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);

    public nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Gives the context to the calling thread.</summary>
    public void TakeContext() => SDL_GL_MakeCurrent(window, context);

    public void ReleaseContext() => SDL_GL_MakeCurrent(window, null);

    public void Present()
    {
        SDL_GL_SwapWindow(window);
        HasLostPicture = false;
    }

    /// <summary>Keeps a window that takes no input from being reported as hung.</summary>
    public void DiscardEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
    }

    /// <summary>Stays connected: an X server that loses its last client restarts, and meanwhile refuses others.</summary>
    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }

    /// <summary>The picture in the title bar and the task bar. A window without one still works.</summary>
    private void ShowIcon()
    {
        if (Pictures.Load("window-icon")?.Texture is not { } picture) return;

        // The system reads rows from the top, and the texture keeps its bottom row first.
        var (width, height) = (picture.Width, picture.Height);
        var rows = new Color32[width * height];
        for (var y = 0; y < height; y++)
            picture.Pixels.Slice(y * width, width).CopyTo(rows.AsSpan((height - 1 - y) * width, width));

        fixed (Color32* pixels = rows)
        {
            var surface = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, width * 4);
            if (surface == null) return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    private static (int, int) FitToDisplay()
    {
        SDL_Rect usable;
        var known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable);
        // The sixteenth left over is for the title bar.
        var unit = known ? Math.Min(usable.h * 15 / 16 / 16, usable.w / 9) : 60;
        return (9 * unit, 16 * unit);
    }
}

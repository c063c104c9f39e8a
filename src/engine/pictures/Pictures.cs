using System.Collections.Concurrent;

namespace Vandrelle.Engine;

/// <summary>
/// The pictures under assets/pictures, by their path without extension. Loading only checks and measures a file: its
/// pixels are made whenever the renderer needs them, and the drawings ahead of that by <see cref="WarmUp"/>.
/// </summary>
public static class Pictures
{
    private const string Folder = "pictures";

    private static readonly HashSet<string> reported = [];
    private static ConcurrentDictionary<string, Sprite> loaded = new();

    // The renderer lets go of a destroyed picture's copy at once; one merely dropped waits for a collection to find it.
    static Pictures() => App.OnShutdown(() =>
    {
        foreach (var sprite in loaded.Values) sprite.Texture.Destroy();
        loaded = new();
        reported.Clear();
    });

    /// <summary>Null, with a warning the first time, when the file is missing or damaged.</summary>
    public static Sprite? Load(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (loaded.TryGetValue(path, out var sprite)) return sprite;
        if (reported.Contains(path)) return null;
        try
        {
            return loaded.GetOrAdd(path, Open);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            reported.Add(path);
            Logger.Warning($"Cannot load a picture. {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Draws every vector picture on a worker thread, so that no screen waits for them, and checks the others. For hosts
    /// that draw. A PNG is left to the renderer, which decodes one in a millisecond or two and then keeps only its own copy.
    /// </summary>
    public static Task WarmUp()
    {
        var (folder, cache) = (Path.Combine(Assets.Folder, Folder), loaded);
        return Task.Run(() =>
        {
            VectorPicture.WarmUp();
            if (!Directory.Exists(folder)) return;

            // The interface's own icons are needed first, and they are the drawn ones.
            foreach (var file in FilesIn(folder, "*.svg")) Prepare(PathOf(file), cache, draws: true);
            foreach (var file in FilesIn(folder, "*.png")) Prepare(PathOf(file), cache, draws: false);
        });

        string PathOf(string file) => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
    }

    /// <summary>As <see cref="Load(string)"/>, without making a string once the picture is known.</summary>
    internal static Sprite? Load(string folder, ReadOnlySpan<char> name)
    {
        Span<char> path = stackalloc char[128];
        var fits = path.TryWrite($"{folder}{name}", out var length);
        return fits && loaded.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(path[..length], out var sprite)
            ? sprite
            : Load(string.Concat(folder, name));
    }

    private static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories);

    private static void Prepare(string path, ConcurrentDictionary<string, Sprite> cache, bool draws)
    {
        try
        {
            var picture = cache.GetOrAdd(path, Open);
            if (draws) picture.Texture.MakeAhead();
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // Load reports it, should the game ever ask for this picture.
        }
    }

    private static Sprite Open(string path)
    {
        var name = Path.Combine(Folder, path);
        if (Assets.ReadText(name + ".svg") is { } svg) return VectorPicture.ToSprite(svg, name + ".svg");
        if (Assets.ReadBytes(name + ".png") is { } png) return new Sprite(Png.ToTexture(png, name + ".png"));
        throw new FileNotFoundException($"There is no {name}.svg or .png.");
    }
}

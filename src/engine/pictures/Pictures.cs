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

    /// <summary>The pictures loaded so far, at most one for each file.</summary>
    public static HashSet<Texture> Loaded => [.. loaded.Values.Select(sprite => sprite.Texture)];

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
    /// On a worker thread, readies the library that draws vector pictures and checks every picture, drawing ahead the vector
    /// ones of more than <paramref name="drawsAheadAbove"/> pixels, so that no screen waits for them. For hosts that draw.
    /// A drawing made ahead waits on the processor until the renderer takes its copy, and an icon is drawn in about the time
    /// that a PNG is decoded: a host that has the renderer take up every vector picture at once, drawing each straight into
    /// its copy, draws ahead only the larger ones. Gives back the vector pictures. A PNG is left to the renderer, which
    /// decodes one in a millisecond or two and then keeps only its own copy.
    /// </summary>
    public static Task<IReadOnlyList<Texture>> WarmUp(int drawsAheadAbove = 0)
    {
        var (folder, cache) = (Path.Combine(Assets.Folder, Folder), loaded);
        return Task.Run(IReadOnlyList<Texture> () =>
        {
            VectorPicture.WarmUp();
            if (!Directory.Exists(folder)) return [];

            // The interface's own icons are needed first, and they are the drawn ones.
            List<Texture> drawings = [];
            foreach (var file in FilesIn(folder, "*.svg"))
                if (Prepare(PathOf(file), cache, drawsAheadAbove) is { } picture) drawings.Add(picture.Texture);
            foreach (var file in FilesIn(folder, "*.png")) Prepare(PathOf(file), cache, drawsAheadAbove: int.MaxValue);
            return drawings;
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

    private static Sprite? Prepare(string path, ConcurrentDictionary<string, Sprite> cache, int drawsAheadAbove)
    {
        try
        {
            var picture = cache.GetOrAdd(path, Open);
            if ((long)picture.Texture.Width * picture.Texture.Height > drawsAheadAbove) picture.Texture.MakeAhead();
            return picture;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // Load reports it, should the game ever ask for this picture.
            return null;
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

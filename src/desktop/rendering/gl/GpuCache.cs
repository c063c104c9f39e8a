using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>What the graphics card holds of one of the engine's resources.</summary>
internal abstract class GpuCopy : IDisposable
{
    public int Version { get; set; } = -1;
    public long LastUsed { get; set; }
    public virtual bool CanBeMadeAgain => true;

    /// <summary>Stays on the card however long it goes unused, since a screen opening would wait for it.</summary>
    public bool IsKept { get; set; }

    public abstract void Dispose();
}

/// <summary>Uploads meshes and textures when they are drawn, and frees those that are gone or long unused.</summary>
internal sealed class GpuCache(GL gl, GLEnum mipmapFilter) : IDisposable
{
    private const int IdleFrames = 60 * 60;

    /// <summary>How long a frame may spend on pictures asked for ahead, past the first of them.</summary>
    private static readonly TimeSpan preparingTime = TimeSpan.FromMilliseconds(3);

    private readonly List<(WeakReference<GpuResource> Source, GpuCopy Copy)> entries = [];
    private readonly MissingStreams missingStreams = new(gl);

    /// <summary>Pictures to upload ahead: those before <see cref="registered"/> have their copy, those before <see cref="uploaded"/> are done.</summary>
    private readonly List<Texture> preparing = [];

    private int registered;
    private int uploaded;
    private long frame;

    /// <summary>Pictures asked for ahead and not yet on the card.</summary>
    public int PreparingCount => preparing.Count - uploaded;

    public GpuMesh Get(Mesh mesh)
    {
        var copy = mesh.Uploaded as GpuMesh ?? Keep(mesh, new GpuMesh(gl, missingStreams));
        if (Touch(mesh, copy)) copy.Upload(mesh);
        return copy;
    }

    public GpuTarget Get(RenderTexture texture) => texture.Uploaded as GpuTarget ?? Keep(texture, new GpuTarget(gl, texture));

    /// <summary>Binds a texture, whole: what the scene draws has no size on the screen that is known ahead.</summary>
    public void Bind(TextureSlot slot, Texture texture) => Bind(slot, texture, isSharpEnough: false);

    /// <summary>Binds a canvas batch's picture, which goes up whole again should the batch show it larger than its halved copy allows.</summary>
    public void BindPicture(CanvasDrawList list, in CanvasBatch batch)
    {
        var isSharpEnough = batch.Texture.Uploaded is not GpuTexture { Halvings: > 0 } copy
            || LeastTexelsPerPixel(list, batch, new Vector2(batch.Texture.Width, batch.Texture.Height) / (1 << copy.Halvings)) >= 1;
        Bind(TextureSlot.Picture, batch.Texture, isSharpEnough);
    }

    /// <summary>Only notes the picture: the context may not be this thread's yet.</summary>
    public void Prepare(Texture texture)
    {
        if (texture is RenderTexture || texture.IsDestroyed) return;
        if (texture.Uploaded is GpuTexture copy && copy.Version == texture.Version) copy.IsKept = true;
        else preparing.Add(texture);
    }

    /// <summary>
    /// Uploads pictures asked for ahead, at least one and then more while the frame's share of time lasts. Their copies are
    /// all made in the first frame after they were asked for, so that the frames that follow make no garbage.
    /// </summary>
    public void UploadPrepared()
    {
        if (preparing.Count == 0) return;
        for (; registered < preparing.Count; registered++)
        {
            var texture = preparing[registered];
            if (texture.IsDestroyed) continue;
            var copy = texture.Uploaded as GpuTexture ?? Keep(texture, new GpuTexture(gl));
            copy.IsKept = true;
        }

        var (start, first) = (Stopwatch.GetTimestamp(), uploaded);
        while (uploaded < registered && (uploaded == first || Stopwatch.GetElapsedTime(start) < preparingTime))
        {
            var texture = preparing[uploaded++];
            if (texture is not { IsDestroyed: false, Uploaded: GpuTexture copy } || !Touch(texture, copy)) continue;
            gl.Bind(TextureSlot.Picture, copy.Handle, texture is CubeMap ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D);
            copy.Upload(texture, mipmapFilter, PreparedHalvings());
        }

        if (uploaded < preparing.Count) return;
        preparing.Clear();
        (registered, uploaded) = (0, 0);
    }

    public void EndFrame()
    {
        frame++;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (source, copy) = entries[i];
            var isIdle = copy.CanBeMadeAgain && !copy.IsKept && frame - copy.LastUsed > IdleFrames;
            if (isIdle || !source.TryGetTarget(out var resource) || resource.IsDestroyed) Free(i);
        }
    }

    public void Dispose()
    {
        while (entries.Count > 0) Free(entries.Count - 1);
        missingStreams.Dispose();
    }

    private static Texture Blank { get; } = new(4, 4);

    private void Bind(TextureSlot slot, Texture texture, bool isSharpEnough)
    {
        if (texture is RenderTexture { Uploaded: GpuTarget target })
        {
            gl.Bind(slot, target.Result.Texture);
            return;
        }

        if (texture is RenderTexture || texture.IsDestroyed) texture = Blank;
        var copy = texture.Uploaded as GpuTexture ?? Keep(texture, new GpuTexture(gl));
        gl.Bind(slot, copy.Handle, texture is CubeMap ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D);
        if (Touch(texture, copy) || (copy.Halvings > 0 && !isSharpEnough)) copy.Upload(texture, mipmapFilter);
    }

    /// <summary>
    /// Pictures asked for ahead are shown in lists and on buttons, sized for the canvas's reference screen. In a screen half
    /// that size or less their largest level of detail is never drawn, so their copy leaves it out until something shows
    /// them larger.
    /// </summary>
    private static int PreparedHalvings()
    {
        var scale = Screen.Size / RootCanvas.ReferenceSize;
        var larger = MathF.Max(scale.X, scale.Y);
        return larger > 0 ? Math.Max(0, (int)MathF.Floor(-MathF.Log2(larger))) : 0;
    }

    /// <summary>
    /// The fewest texels of a texture of the given size that the batch spreads over one pixel of the screen: below 1 the
    /// card magnifies it. Triangles without area in the texture or on the screen show no detail and count for nothing.
    /// </summary>
    private static float LeastTexelsPerPixel(CanvasDrawList list, in CanvasBatch batch, Vector2 size)
    {
        var least = float.PositiveInfinity;
        var vertices = CollectionsMarshal.AsSpan(list.Vertices);
        var indices = CollectionsMarshal.AsSpan(list.Indices);
        for (var i = batch.FirstIndex; i + 2 < batch.FirstIndex + batch.IndexCount; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var (along, across) = (b.Position - a.Position, c.Position - a.Position);
            var (uvAlong, uvAcross) = ((b.Uv - a.Uv) * size, (c.Uv - a.Uv) * size);
            var area = along.X * across.Y - along.Y * across.X;
            var texels = uvAlong.X * uvAcross.Y - uvAlong.Y * uvAcross.X;
            if (MathF.Abs(area) < 1e-3f || MathF.Abs(texels) < 1e-3f) continue;

            // The texels that one pixel's step along x and along y covers, as the card measures them to pick its level.
            var perX = (uvAlong * across.Y - uvAcross * along.Y) / area;
            var perY = (uvAcross * along.X - uvAlong * across.X) / area;
            least = MathF.Min(least, MathF.Max(perX.Length(), perY.Length()));
        }

        return least;
    }

    private T Keep<T>(GpuResource resource, T copy) where T : GpuCopy
    {
        resource.Uploaded = copy;
        entries.Add((new(resource), copy));
        return copy;
    }

    /// <summary>Notes the use; true when the copy has to be brought up to date.</summary>
    private bool Touch(GpuResource resource, GpuCopy copy)
    {
        var isOld = copy.Version != resource.Version;
        (copy.Version, copy.LastUsed) = (resource.Version, frame);
        return isOld;
    }

    private void Free(int index)
    {
        var (source, copy) = entries[index];
        if (source.TryGetTarget(out var resource)) resource.Uploaded = null;
        (resource as Texture)?.CopyFreed();
        copy.Dispose();
        entries.RemoveAt(index);
    }
}

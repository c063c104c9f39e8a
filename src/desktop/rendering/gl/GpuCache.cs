using System.Diagnostics;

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

    /// <summary>Pictures to upload ahead: those before <see cref="registered"/> have their copy, those before <see cref="uploaded"/> are done.</summary>
    private readonly List<Texture> preparing = [];

    private int registered;
    private int uploaded;
    private long frame;

    /// <summary>Pictures asked for ahead and not yet on the card.</summary>
    public int PreparingCount => preparing.Count - uploaded;

    public GpuMesh Get(Mesh mesh)
    {
        var copy = mesh.Uploaded as GpuMesh ?? Keep(mesh, new GpuMesh(gl));
        if (Touch(mesh, copy)) copy.Upload(mesh);
        return copy;
    }

    public GpuTarget Get(RenderTexture texture) => texture.Uploaded as GpuTarget ?? Keep(texture, new GpuTarget(gl, texture));

    public void Bind(TextureSlot slot, Texture texture)
    {
        if (texture is RenderTexture { Uploaded: GpuTarget target })
        {
            gl.Bind(slot, target.Result.Texture);
            return;
        }

        if (texture is RenderTexture || texture.IsDestroyed) texture = Blank;
        var copy = texture.Uploaded as GpuTexture ?? Keep(texture, new GpuTexture(gl));
        gl.Bind(slot, copy.Handle, texture is CubeMap ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D);
        if (Touch(texture, copy)) copy.Upload(texture, mipmapFilter);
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
            copy.Upload(texture, mipmapFilter);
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
    }

    private static Texture Blank { get; } = new(4, 4);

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
        copy.Dispose();
        entries.RemoveAt(index);
    }
}

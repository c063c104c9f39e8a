namespace Vandrelle.Desktop;

/// <summary>What the graphics card holds of one of the engine's resources.</summary>
internal abstract class GpuCopy : IDisposable
{
    public int Version { get; set; } = -1;
    public long LastUsed { get; set; }
    public virtual bool CanBeMadeAgain => true;

    public abstract void Dispose();
}

/// <summary>Uploads meshes and textures when they are drawn, and frees those that are gone or long unused.</summary>
internal sealed class GpuCache(GL gl, GLEnum mipmapFilter) : IDisposable
{
    private const int IdleFrames = 60 * 60;

    private readonly List<(WeakReference<GpuResource> Source, GpuCopy Copy)> entries = [];
    private long frame;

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

    public void EndFrame()
    {
        frame++;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (source, copy) = entries[i];
            var isIdle = copy.CanBeMadeAgain && frame - copy.LastUsed > IdleFrames;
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

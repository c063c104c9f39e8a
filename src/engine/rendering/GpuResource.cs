namespace Vandrelle.Engine;

/// <summary>Data that lives on the processor's side and of which a renderer keeps a copy while it is being drawn.</summary>
public abstract class GpuResource : IMortal
{
    protected GpuResource() => Census.Register(this);

    public string Name { get; set; } = "";

    /// <summary>Goes up with every change, so that the renderer knows when its copy is old.</summary>
    public int Version { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The renderer's copy; nobody else touches it.</summary>
    public object? Uploaded { get; set; }

    /// <summary>Call after writing into the resource's data in place.</summary>
    public virtual void MarkChanged() => Version++;

    /// <summary>Lets the renderer free its copy at once. A destroyed resource is not drawn.</summary>
    public virtual void Destroy() => IsDestroyed = true;
}

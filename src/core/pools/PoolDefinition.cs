namespace Vandrelle.Utils;

/// <summary>One pool as a scene declares it: by its template, or by a resource path that is loaded at the first spawn.</summary>
public sealed class PoolDefinition
{
    private readonly string key;

    public PoolDefinition(string key, Func<SceneObject> template) => (this.key, Template) = (key, template);

    /// <summary>The key is what follows the last slash of the path.</summary>
    public PoolDefinition(string resource) => (key, Resource) = (resource[(resource.LastIndexOf('/') + 1)..], resource);

    public Func<SceneObject>? Template { get; }
    public string? Resource { get; }

    /// <summary>Built along with the scene. A pool declared by path starts empty whatever this says.</summary>
    public int InitialInstanceCount { get; init; }

    /// <summary>The most idle instances kept. With 0, every spawn is fresh from the template.</summary>
    public int MaxInstanceCount { get; init; } = 1;

    /// <summary>A pool for spawning by type, which is keyed by the name of the class.</summary>
    public static PoolDefinition Of<T>(Func<SceneObject> template, int initial = 0, int max = 1) where T : IPoolable =>
        new(typeof(T).Name, template) { InitialInstanceCount = initial, MaxInstanceCount = max };

    public string GetKey() => key;
}

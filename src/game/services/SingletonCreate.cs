/*
 * Keeps one live component for each T in a static field. Instance answers with it while it exists,
 * else takes one found below the scene's roots, else puts a new one on a node of its own. OnCreate
 * claims the field for the first component and destroys the node of a later one.
 */
namespace ZRW.Services;

/// <summary>A component of which there is one, kept across scenes and made on demand.</summary>
public abstract class SingletonCreate<T> : Component where T : SingletonCreate<T>, new()
{
    private const string errorMessage = "More than 1 singleton exists: ";

    private static T? instance;

    static SingletonCreate() => App.OnShutdown(() => instance = null);

    public static T Instance => instance.Exists() ? instance : instance = FindOrMake();

    /// <summary>False for a duplicate, which is about to be destroyed.</summary>
    protected bool IsTheInstance => instance == this;

    public virtual void Init() { }

    protected override void OnCreate()
    {
        if (instance.Exists() && !IsTheInstance)
        {
            Discard([this]);
            // An override goes on after this return, so it must test IsTheInstance once
            // base.OnCreate is back.
            return;
        }
        instance = (T)this;
        Scene.Keep(SceneObject);
    }

    private static T FindOrMake()
    {
        var found = Scene.Roots.SelectMany(root => root.GetAllBelow<T>()).ToArray();
        // The first one found stays; each extra loses its whole node, not just the component.
        if (found.Length > 1) Discard(found.Skip(1));
        if (found.Length > 0) return found[0];

        if (App.IsDevelopment) Logger.Info("SingletonCreate: Create " + typeof(T).Name);
        return Scene.Add(new SceneObject(typeof(T).Name)).Add(new T());
    }

    private static void Discard(IEnumerable<Component> duplicates)
    {
        Logger.Error(errorMessage + typeof(T).FullName);
        foreach (var duplicate in duplicates) duplicate.SceneObject.Destroy();
    }
}

namespace Vandrelle.Engine;

/// <summary>
/// A node of the scene tree. A new node stands apart and hears no callbacks, so a template can finish its whole tree
/// first; it comes to life through <see cref="Scene.Add"/> or by getting a parent that is in the scene.
/// </summary>
public partial class SceneObject(string name = "node") : IMortal
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public Layer Layer { get; set; } = Layer.Default;
    public SceneObject? Parent { get; private set; }
    public bool IsInScene { get; private set; }

    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>In frame code, index this: enumerating the interface allocates.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <inheritdoc cref="Children"/>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In the scene, and active along with every ancestor.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The place among the parent's children; later siblings draw on top on a canvas.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings }) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (IsInScene)
        {
            component.Create();
            component.RefreshActivity();
        }
        return component;
    }

    public T AddChild<T>(T child) where T : SceneObject
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node under another one, or to the top of the scene when there is none.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (IsDestroyed || parent == Parent) return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        LeaveParent();
        Parent = parent;
        if (parent is not null) parent.children.Add(this);
        else if (IsInScene) Scene.AddRoot(this);
        InvalidatePose();
        OnParentChanged();
        parent?.OnChildrenChanged();
        if (keepWorldPose) SetWorldPose(position, rotation, scale);

        if (parent is { IsInScene: true } && !IsInScene) EnterScene();
        else RefreshActivity();
    }

    /// <summary>True for the given node itself and for everything below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the node and everything below it at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    public override string ToString() => Name;

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, changed its place among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void EnterScene()
    {
        MarkInScene();
        CreateComponents();
        RefreshActivity();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        Active = false;
        while (children.Count > 0) children[^1].DestroyNow();
        while (components.Count > 0) components[0].DestroyNow();
        LeaveParent();
        if (IsInScene) Scene.NodeCount--;
        (Parent, IsInScene, IsDestroyed) = (null, false, true);
    }

    internal void Forget(Component component) => components.Remove(component);

    private void LeaveParent()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent.OnChildrenChanged();
        }
        else if (IsInScene)
        {
            Scene.RemoveRoot(this);
        }
    }

    private void MarkInScene()
    {
        if (!IsInScene) Scene.NodeCount++;
        IsInScene = true;
        foreach (var child in children) child.MarkInScene();
    }

    // Callbacks may add nodes and components, so these walks go by index.
    private void CreateComponents()
    {
        for (var i = 0; i < components.Count; i++) components[i].Create();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.CreateComponents();
            if (i >= children.Count || children[i] != child) i = -1; // It moved away, and the next one took its place.
        }
    }

    private void RefreshActivity()
    {
        var active = IsInScene && Active && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene) return;
        IsActiveInScene = active;
        Parent?.OnChildrenChanged();
        for (var i = 0; i < components.Count; i++)
        {
            if (!active) components[i].StopRoutines();
            components[i].RefreshActivity();
        }
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RefreshActivity();
            if (i >= children.Count || children[i] != child) i = -1; // A callback rearranged the children: look again.
        }
    }
}

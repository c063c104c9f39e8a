namespace Vandrelle.Engine;

public partial class SceneObject
{
    /// <summary>The first component on this node that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    /// <summary>Looks on this node, then on each ancestor.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Looks on this node, then depth first below it.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
            if ((includeInactive || child.Active) && child.GetBelow<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Every match on this node and below it, depth first, added to <paramref name="into"/> or a new list.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in components)
            if (component is T match) into.Add(match);
        foreach (var child in children)
            if (includeInactive || child.Active) child.GetAllBelow(includeInactive, into);
        return into;
    }

    /// <summary>This node and everything below it, depth first, inactive nodes included.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>The first node of that name in <see cref="Tree"/>.</summary>
    public SceneObject? Find(string nodeName) => Tree().FirstOrDefault(node => node.Name == nodeName);
}

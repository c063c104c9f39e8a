namespace Vandrelle.Engine;

/// <summary>Lets a template write its tree as one expression.</summary>
public static class Building
{
    public static T With<T>(this T node, params ReadOnlySpan<Component> components) where T : SceneObject
    {
        foreach (var component in components) node.Add(component);
        return node;
    }

    public static T Holding<T>(this T node, params IEnumerable<SceneObject> children) where T : SceneObject
    {
        foreach (var child in children) node.AddChild(child);
        return node;
    }

    public static T Named<T>(this T node, string name) where T : SceneObject
    {
        node.Name = name;
        return node;
    }

    public static T Inactive<T>(this T node) where T : SceneObject
    {
        node.Active = false;
        return node;
    }

    /// <summary>Catches a piece of the tree in a variable without breaking the expression.</summary>
    public static T As<T>(this T piece, out T variable) where T : class => variable = piece;
}

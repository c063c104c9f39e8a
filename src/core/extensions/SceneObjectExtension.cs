namespace Vandrelle.Utils;

public static class SceneObjectExtension
{
    /// <summary>With <paramref name="includeChildren"/>, every descendant takes the layer too, inactive ones included.</summary>
    public static void SetLayer(this SceneObject node, Layer layer, bool includeChildren = false)
    {
        node.Layer = layer;
        if (!includeChildren) return;
        for (var i = 0; i < node.Children.Count; i++) node.Children[i].SetLayer(layer, includeChildren);
    }
}

namespace Vandrelle.Utils;

// Nodes, files and the clipboard.
public static partial class Utilities
{
    public static string ClipBoard
    {
        get => SystemClipboard.Text;
        set => SystemClipboard.Text = value;
    }

    private static IClipboard SystemClipboard => App.Host.Clipboard ?? throw new InvalidOperationException(
        "The internal clipboard member cannot be accessed: it may have been removed or given another name.");

    /// <summary>The names from the root down to the node, joined by slashes.</summary>
    public static string GetHierarchyPath(this SceneObject node) =>
        node.Parent is null ? node.Name : $"{node.Parent.GetHierarchyPath()}/{node.Name}";

    /// <summary>Every node of that name, breadth first from the parent itself; nothing when there is none.</summary>
    public static List<SceneObject>? FindDeepChildren(this SceneObject parent, string name)
    {
        List<SceneObject> nodes = [parent];
        for (var i = 0; i < nodes.Count; i++) nodes.AddRange(nodes[i].Children);
        return nodes.FindAll(node => node.Name == name) is { Count: > 0 } found ? found : null;
    }

    /// <summary>Warns of every place, on the node and below it, whose behaviour is gone.</summary>
    private static void FindMissingScripts(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (!node.Components[i].Exists())
                Logger.Warning($"*** {node.GetHierarchyPath()} has an empty script attached in position: {i}");
        }

        foreach (var child in node.Children) FindMissingScripts(child);
    }

    public static void SetAlpha(this Material material, float alpha) => material.Color = material.Color.WithAlpha(alpha);

    public static void SetAlpha(this SpriteRenderer sprite, float alpha) => sprite.Color = sprite.Color.WithAlpha(alpha);

    public static void SetLayer<T>(this T? component, Layer layer, bool recursive) where T : Component =>
        component?.SceneObject.SetLayer(layer, recursive);

    public static void SetLayer<T>(this List<T>? components, Layer layer, bool recursive) where T : Component =>
        components?.ForEach(component => component.SetLayer(layer, recursive));

    public static string ReadVersion() =>
        Assets.ReadText("config/version.txt") ?? throw new FileNotFoundException("The version resource is missing.");

    /// <summary>Replaces the file with the text and one line break.</summary>
    public static void WriteTextFile(string path, string text) => File.WriteAllLines(path, [text]);
}

using System.Xml;

namespace Vandrelle.Utils;

// Readers of XML nodes. A missing node gives the fallback.
public static partial class Utilities
{
    public static string GetValue(this XmlNode? node, string fallback) => ToStringDefault(node?.Value, fallback);
    public static int GetValue(this XmlNode? node, int fallback) => ToInt(node?.Value, fallback);
    public static float GetValue(this XmlNode? node, float fallback) => ToFloat(node?.Value, fallback);
    public static bool GetValue(this XmlNode? node, bool fallback) => node is null ? fallback : ToBool(node.Value);
    public static Vector2 GetValue(this XmlNode? node, Vector2 fallback) => ToVector2(node?.Value, fallback);
    public static Vector3 GetValue(this XmlNode? node, Vector3 fallback) => ToVector3(node?.Value, fallback);
    public static Vector4 GetValue(this XmlNode? node, Vector4 fallback) => ToVector4(node?.Value, fallback);
    public static Quaternion GetValue(this XmlNode? node, Quaternion fallback) => ToQuaternion(node?.Value, fallback);

    /// <summary>From "#AARRGGBB": alpha first, unlike in HTML.</summary>
    public static Color GetValue(this XmlNode? node, Color fallback)
    {
        if (node?.Value is not { Length: 9 } code) return fallback;
        var argb = Convert.FromHexString(code.AsSpan(1));
        return new Color32(argb[1], argb[2], argb[3], argb[0]);
    }

    /// <summary>All the text inside the node, trimmed.</summary>
    public static string GetValueNode(this XmlNode? node, string fallback) => node?.InnerText.Trim() ?? fallback;

    /// <summary>The node's first text child.</summary>
    public static string GetValueText(this XmlNode? node, string fallback) => node?.SelectSingleNode("text()")?.Value ?? fallback;

    public static T GetEnum<T>(this XmlNode? node, T fallback) where T : struct, Enum => ToEnum(node?.Value, fallback);

    /// <exception cref="ArgumentException">The value is not the exact name of a member.</exception>
    public static T GetValueEnum<T>(this XmlNode node) where T : struct, Enum => Enum.GetNames<T>().Contains(node.Value)
        ? Enum.Parse<T>(node.Value!)
        : throw new ArgumentException($"\"{node.Value}\" is not a {typeof(T).Name}.");

    /// <summary>Moves the attribute to the end with its new value, or removes it when there is no value.</summary>
    public static void SetAttribute(this XmlNode? node, string name, string? value)
    {
        if (node is not XmlElement element) return;
        element.RemoveAttribute(name);
        if (value is not null) element.SetAttribute(name, value);
    }
}

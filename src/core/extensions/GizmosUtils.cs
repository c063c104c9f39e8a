namespace Vandrelle.Utils;

/// <summary>Labels in the scene are drawn by an editor only: in the game this does nothing.</summary>
public static class GizmosUtils
{
    public static void DrawText(
        object? skin, string text, Vector3 position, Color? color = null, int fontSize = 0, float yOffset = 0)
    { }
}

namespace Vandrelle.Engine;

/// <summary>A file of the asset folder that the game cannot do without is missing or damaged.</summary>
public sealed class AssetException(string file, string message) : IOException(message)
{
    /// <summary>Its path inside the asset folder.</summary>
    public string File => file;
}

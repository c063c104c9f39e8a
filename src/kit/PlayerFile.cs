namespace Vandrelle.Kit;

/// <summary>A file in the player's folder that the game can do without: trouble with it costs one warning.</summary>
internal sealed class PlayerFile(string folder, string name)
{
    private bool hasWarned;

    public string FullPath { get; } = Path.Combine(folder, name);

    /// <summary>Runs file operations on the path.</summary>
    public void Use(Action<string> operations)
    {
        try
        {
            Directory.CreateDirectory(folder);
            operations(FullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            if (!hasWarned) Logger.Warning($"Cannot use {name}: {error.Message}");
            hasWarned = true;
        }
    }
}

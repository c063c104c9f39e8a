namespace Vandrelle.Desktop;

/// <summary>The folder with the player's preferences and log, held by one running copy of the game at a time.</summary>
internal sealed class PlayerFolder : IDisposable
{
    private readonly FileStream? claim;

    /// <exception cref="StartupException">Another copy of the game holds the folder.</exception>
    public PlayerFolder(string location)
    {
        Location = location;
        try
        {
            Directory.CreateDirectory(location);
            // The system lets go of the lock however the process ends, so a crash leaves nothing to clean up.
            claim = new FileStream(Path.Combine(location, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            throw new StartupException($"{GameWindow.Title} is already running.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game is still worth playing without a save.
        }
    }

    public static string DefaultLocation => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "VandrelleSlicer");

    public string Location { get; }

    public bool IsWritable => claim is not null;

    public void Dispose() => claim?.Dispose();

    private static bool IsHeldByAnother(IOException error)
    {
        const int SharingViolation = unchecked((int)0x80070020), WouldBlockOnLinux = 11, WouldBlockOnMac = 35;
        return error.HResult is SharingViolation or WouldBlockOnLinux or WouldBlockOnMac;
    }
}

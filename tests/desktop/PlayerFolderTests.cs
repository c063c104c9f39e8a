/*
 * Checks the player's folder and the log file in it against a real temporary directory, which is
 * made anew for each test and deleted after it. A second holder must be refused, but a folder that
 * cannot be made must not throw.
 */
namespace Vandrelle.Desktop.Tests;

public sealed class PlayerFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vandrelle-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void IsHeldByOneCopyAtATime()
    {
        using (new PlayerFolder(root)) Assert.Throws<StartupException>(() => new PlayerFolder(root));

        using var later = new PlayerFolder(root);
        Assert.True(later.IsWritable);
    }

    [Fact]
    public void OneThatCannotBeMadeStopsNeitherTheGameNorItsLog()
    {
        File.WriteAllText(Path.Combine(root, "file"), "");

        // A path that leads through a file can never become a directory, on any system and for any
        // user.
        using var folder = new PlayerFolder(Path.Combine(root, "file", "player"));
        using var log = new LogFile(Path.Combine(folder.Location, "log.txt"));
        log.Append("lost");

        Assert.False(folder.IsWritable);
    }

    [Fact]
    public void LogKeepsItsNewestWholeLinesWithinItsLimitOverManyRuns()
    {
        var path = Path.Combine(root, "log.txt");
        // The Cyrillic letters take two bytes each in UTF-8, so a limit counted in characters
        // would let the file grow past 1000 bytes, and a cut inside a letter would spoil the first
        // line kept.
        string[] lines = [.. Enumerable.Range(0, 500).Select(i => $"строка {i}")];
        foreach (var run in lines.Chunk(70))
        {
            using var log = new LogFile(path, limit: 1000);
            Array.ForEach(run, log.Append);
        }

        var kept = File.ReadAllLines(path);
        Assert.InRange(new FileInfo(path).Length, 450, 1000);
        Assert.Equal(lines[^kept.Length..], kept);
    }
}

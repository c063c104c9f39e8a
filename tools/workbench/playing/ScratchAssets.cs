namespace Vandrelle.Workbench;

/// <summary>A temporary asset folder: the shipped files, but with sheets and configuration that may be rewritten.</summary>
public sealed class ScratchAssets : IDisposable
{
    public ScratchAssets()
    {
        foreach (var shipped in new DirectoryInfo(Assets.Locate()).GetDirectories())
        {
            var own = Path.Combine(Folder, shipped.Name);

            // Windows lets only administrators make links.
            if (shipped.Name is "sheets" or "config" || OperatingSystem.IsWindows()) Copy(shipped, own);
            else Directory.CreateSymbolicLink(own, shipped.FullName);
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("vandrelle-assets-").FullName;

    /// <summary>Puts a copy of a shipped folder in place of the link to it, so that its files may be changed.</summary>
    public void Unlink(string name)
    {
        var own = new DirectoryInfo(Path.Combine(Folder, name));
        if (own.LinkTarget is not { } shipped) return;

        own.Delete();
        Copy(new DirectoryInfo(shipped), own.FullName);
    }

    /// <summary>Without a text, the sheet is removed.</summary>
    public void SetSheet(string name, string? text)
    {
        if (text is null) File.Delete(SheetFile(name));
        else File.WriteAllText(SheetFile(name), text);
    }

    /// <summary>Changes base values of the settings sheet, each given as "KEY=VALUE".</summary>
    public void ChangeSettings(IEnumerable<string> changes)
    {
        var values = ToCells(changes);
        var kept = File.ReadAllLines(SheetFile("SETTINGS")).Where(line => !values.ContainsKey(line.Split('\t')[0]));
        File.WriteAllLines(SheetFile("SETTINGS"), [.. kept, .. values.Select(pair => $"{pair.Key}\t{pair.Value}")]);
    }

    /// <summary>Replaces a sheet of levels. A row is "COLUMN=VALUE" words, of which the later wins.</summary>
    public void SetLevels(string sheet, int firstId, IEnumerable<string> rows)
    {
        var levels = rows.Select((row, i) => $"ENABLED=TRUE ID={firstId + i} SORT_ID={i} TRAY=Board {row}")
            .Select(row => ToCells(row.Split(' '))).ToList();
        var columns = levels.SelectMany(level => level.Keys).Union(["ENABLED", "ID", "SORT_ID", "OBJECT"]).ToList();
        var lines = levels.Select(level => string.Join('\t', columns.Select(level.GetValueOrDefault)));
        File.WriteAllLines(SheetFile(sheet), ["", string.Join('\t', columns), .. lines]);
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    private static Dictionary<string, string> ToCells(IEnumerable<string> pairs)
    {
        var cells = new Dictionary<string, string>();
        foreach (var pair in pairs.Where(pair => pair != "").Select(pair => pair.Split('=', 2))) cells[pair[0]] = pair[1];
        return cells;
    }

    private static void Copy(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in from.GetFiles()) file.CopyTo(Path.Combine(to, file.Name));
        foreach (var folder in from.GetDirectories()) Copy(folder, Path.Combine(to, folder.Name));
    }

    private string SheetFile(string name) => Path.Combine(Folder, "sheets", name + ".tsv");
}

/*
 * Poses each object and blade built from its template, photographs it in one studio scene and
 * saves it as a PNG, and also writes the program's own icon. Run first lists what can be drawn and
 * checks the names given, then writes the icon, and only then starts the host and the viewer that
 * the photographs need. A subject holds its pose as a delegate, so a template is built only when
 * its picture is due.
 */
using System.CommandLine;
using Vandrelle.Content.Blades;
using Vandrelle.Content.Objects;
using Vandrelle.Desktop;

namespace Vandrelle.Workbench;

/// <summary>Renders the pictures of the objects and the blades from their templates.</summary>
internal static class IconsVerb
{
    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "Keys of objects or blades, a whole folder: 'objects' or 'blades', or 'app' for the program's own icon.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("icons", "Renders the pictures of objects and blades into assets/pictures, and the program's icon.") { only };
        command.SetAction(line => Run(line.GetValue(only) ?? []));
        return command;
    }

    private static void Run(string[] only)
    {
        // An object that several mystery levels share still gets one mystery picture, because
        // IntersectBy yields each key once.
        var mysteries = Play.ShippedLevels().Where(level => level.Type == LevelDef.LevelType.MYSTERY).Select(level => level.Object);
        Subject[] subjects =
        [
            .. ObjectCatalog.Entries.IntersectBy(mysteries, entry => entry.Key)
                .Select(entry => new Subject("objects/mystery", entry.Key, () => Poses.Whole(entry.Template()), Suffix: "_ls")),
            .. ObjectCatalog.Entries.Select(entry => new Subject("objects", entry.Key, () => Poses.CutOpen(entry.Template()))),
            .. BladeCatalog.Entries.Select(entry => new Subject("blades", entry.Key, () => Poses.Brandished(entry.Template()))),
        ];
        // Checked before anything is written, so one misspelt name ends the run with no picture
        // changed.
        if (only.FirstOrDefault(name => name != AppIcon && !subjects.Any(subject => subject.IsCalled(name))) is { } unknown)
            throw new InvalidDataException($"No object or blade is called {unknown}.");

        if (only is [] || only.Contains(AppIcon))
        {
            var program = Path.GetFullPath(Path.Combine(Assets.Folder, "..", "src", "desktop", "icons"));
            foreach (var file in AppIcons.Write(program)) JsonLines.Write(new { file });
        }
        // With "app" alone there is nothing to photograph, so no host is started; "app blades"
        // goes on to the blades.
        if (only is [AppIcon]) return;

        using var host = new HeadlessHost();
        using var viewer = new Viewer(host.WindowSize);
        App.Start(host, () => Scene.Add(Studio.Build()));
        host.Step();
        foreach (var subject in subjects.Where(subject => only is [] || only.Any(subject.IsCalled)))
        {
            var folder = Directory.CreateDirectory(Path.Combine(Assets.Folder, "pictures", subject.Folder));
            var file = Path.Combine(folder.FullName, $"{subject.Key}{subject.Suffix}.png");
            Png.Write(file, Studio.Photograph(subject.Pose()), Studio.Side, Studio.Side);
            JsonLines.Write(new { file });
            host.Step();
        }
    }

    private const string AppIcon = "app";

    private sealed record Subject(string Folder, string Key, Func<SceneObject> Pose, string Suffix = "")
    {
        /// <summary>
        /// A folder name matches by its parts: "objects" picks the whole mystery pictures and the
        /// cut-open ones, "mystery" only the former. An object's key picks both of its pictures.
        /// </summary>
        public bool IsCalled(string name) => name == Key || Folder.Split('/').Contains(name);
    }
}

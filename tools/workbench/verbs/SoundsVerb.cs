/*
 * Goes through the sound book, masters each sound to the peak listed beside it and writes it as a
 * WAV file named after its entry, with a JSON line for each file once it is written.
 */
using System.CommandLine;
using Vandrelle.Workbench.Sounds;

namespace Vandrelle.Workbench;

/// <summary>Synthesises the game's sounds from their recipes.</summary>
internal static class SoundsVerb
{
    public static Command Create()
    {
        var command = new Command("sounds", "Synthesises every sound into assets/sounds.");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        // Also returns the folder when it already exists, so the command can be run again.
        var folder = Directory.CreateDirectory(Path.Combine(Assets.Folder, "sounds")).FullName;
        foreach (var (name, peak, sound) in SoundBook.All)
        {
            var file = Path.Combine(folder, $"{name}.wav");
            sound.Mastered(peak).WriteWave(file);
            JsonLines.Write(new { file });
        }
    }
}

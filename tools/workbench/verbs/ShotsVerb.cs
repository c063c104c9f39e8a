/*
 * Stages each chosen level or screen in its own game and saves what the viewer shows as a PNG
 * named after the shot. The command turns the --only patterns into a list of shots before Run
 * creates the folder, so a pattern that matches nothing leaves no trace. One viewer serves all the
 * shots through static hooks on Shot, which Run sets before it prepares the first game. A
 * PlayFailure during a shot is printed and counted, and the next shot follows.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.IO.Enumeration;
using Vandrelle.Desktop;

namespace Vandrelle.Workbench;

/// <summary>Takes a picture of every level and every screen, each in a game of its own.</summary>
internal static class ShotsVerb
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--language") { Description = "Such as DE or ZH-CN.", DefaultValueFactory = _ => "EN" };
        var size = new Option<Vector2>("--size")
        {
            Description = "The window's, as WxH.",
            CustomParser = ParseSize,
            DefaultValueFactory = _ => new(540, 960),
        };
        var only = new Option<string>("--only") { Description = "Takes only these, such as \"level-3,Dialog*\"." };
        var command = new Command("shots", "Pictures of every level in mid-cut and of every screen.") { folder, language, size, only };
        command.SetAction(line => Run(
            Choose(line.GetValue(only)?.Split(',') ?? ["*"]),
            line.GetRequiredValue(folder), line.GetRequiredValue(language), line.GetValue(size)));
        return command;
    }

    private static Vector2 ParseSize(ArgumentResult argument)
    {
        // A side that is no whole number becomes 0, which the check below refuses together with
        // negative sides and a wrong number of them: "540x960" gives 540 and 960, while "540",
        // "0x960" and "540x960x2" are errors.
        var sides = argument.Tokens[0].Value.Split('x')
            .Select(side => int.TryParse(side, CultureInfo.InvariantCulture, out var pixels) ? pixels : 0).ToArray();
        if (sides is [> 0, > 0]) return new(sides[0], sides[1]);

        argument.AddError("A size is written as 540x960.");
        return default;
    }

    private static List<Shot> Choose(string[] patterns)
    {
        List<Shot> all = [.. LevelShots.All, .. Shots.Screens];
        // Each pattern has to match at least one shot. Matching takes * and ? as wildcards and
        // ignores case.
        if (patterns.FirstOrDefault(pattern => !all.Any(shot => Matches(pattern, shot))) is { } unknown)
            throw new InvalidDataException($"No picture is named {unknown}.");
        // Keeps the order of the full list, and takes a shot once even if two patterns match it.
        return all.FindAll(shot => patterns.Any(pattern => Matches(pattern, shot)));

        static bool Matches(string pattern, Shot shot) => FileSystemName.MatchesSimpleExpression(pattern, shot.Name);
    }

    private static int Run(List<Shot> shots, DirectoryInfo folder, string language, Vector2 size)
    {
        folder.Create();
        using var viewer = new Viewer(size);
        (Shot.Present, Shot.IsPreparing) = (viewer.Draw, () => viewer.IsPreparing);
        // Count handles one shot at a time, so a game is prepared only when the one before it has
        // been disposed of.
        var failures = shots.Count(shot => !Take(shot, shot.Prepare(language, size), viewer, folder));
        return failures > 0 ? 1 : 0;
    }

    private static bool Take(Shot shot, Play game, Viewer viewer, DirectoryInfo folder)
    {
        try
        {
            // Take owns the game it is handed and disposes of it even when staging fails. The
            // picture is saved inside the block, while the staged game is still alive.
            using (game)
            {
                shot.Stage(game.Start());
                var file = Path.Combine(folder.FullName, shot.Name + ".png");
                viewer.SavePng(file);
                JsonLines.Write(new { file });
            }

            return true;
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine($"{shot.Name}: {failure.Message}");
            return false;
        }
    }
}

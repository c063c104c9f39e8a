using System.Globalization;
using System.Text.RegularExpressions;
using Vandrelle.Parser;
using static Vandrelle.Game.Data.BladeDef;
using static Vandrelle.Game.Data.WheelsReward;

namespace Vandrelle.Content.Tests;

/// <summary>
/// Reads the sheets of a started game as the game does, and names every fault of its content with the row or the
/// template where it lies: a name that leads nowhere, a missing picture, sound or text, placeholders that differ
/// between languages, a character that no font of its language can draw, and a mesh that is not closed.
/// </summary>
internal sealed partial class ContentSweep
{
    private readonly List<string> faults = [];
    private readonly ControllerModel model;
    private readonly List<TSVParser.Line> texts;
    private readonly HashSet<string> keys;

    private ContentSweep(ControllerModel model)
    {
        this.model = model;
        texts = Rows(model.Settings.sheetTranslations);
        keys = [.. texts.Where(row => row.Get(Translations.FIELD_GROUP) is null).Select(Key)];
    }

    public static List<string> Faults(Play game)
    {
        var model = game.Model;
        var sweep = new ContentSweep(model);
        foreach (var sheet in new[] { model.Settings.sheetLevels, model.Settings.sheetMystery })
            foreach (var row in Rows(sheet).Where(row => row.Get("ENABLED", false))) sweep.CheckLevel(sheet!, row);
        sweep.CheckBlades();
        sweep.CheckBladeRoutes();
        sweep.CheckWheels();
        sweep.CheckTexts();
        sweep.CheckGlyphs();
        sweep.CheckTemplates();
        sweep.CheckVariety();

        // What the templates load as they are built, they report only as warnings.
        sweep.faults.AddRange(game.Warnings.Where(warning => warning.StartsWith("The sound", StringComparison.Ordinal)
            || warning.StartsWith("Cannot load a picture", StringComparison.Ordinal)).Distinct());
        return sweep.faults;
    }

    private void CheckLevel(string sheet, TSVParser.Line row)
    {
        var where = $"{sheet} row {row.Get("ID")}";
        var (type, objectName, icon) = (row.Get("TYPE", LevelDef.LevelType.DEFAULT), row.Get("OBJECT"), row.Get("OBJECT_ICON"));
        Named(where, "OBJECT", objectName, Pooler.Contains);
        Named(where, "TRAY", row.Get("TRAY") ?? "", Pooler.Contains);
        Named(where, "STYLE", row.Get("STYLE", "default"), style => model.Styles.GetDef(style) is not null);
        Named(where, "KNIFE_MODEL", row.Get("KNIFE_MODEL"), blade => model.Blades.GetDefByModel(blade) is not null);
        Named(where, "BLADE_ID", row.Get("BLADE_ID"), blade => model.Blades.GetDefByModel(blade)?.Source == BladeSource.PRIZE);
        Named(where, "KNIFE_PARTICLES", row.Get("KNIFE_PARTICLES"), Pooler.Contains);
        Named(where, "MODE_ICON", row.Get("MODE_ICON"), Pooler.Contains);
        Named(where, "TITLE", row.Get("TITLE"), keys.Contains);
        Named(where, "TEXT", row.Get("TEXT"), keys.Contains);

        // What the level select and the mystery screens show of the level.
        if (type == LevelDef.LevelType.DEFAULT) Picture(where, $"objects/{icon ?? objectName}");
        if (type != LevelDef.LevelType.MYSTERY) return;
        Picture(where, row.Get("MYSTERY_ICON") ?? "");
        Picture(where, $"objects/mystery/{icon ?? objectName + "_ls"}");
    }

    private void CheckBlades()
    {
        foreach (var blade in model.Blades.Defs)
        {
            var where = $"{model.Settings.sheetBlades} row {blade.Id}";
            Named(where, "KNIFE_MODEL", blade.Model, Pooler.Contains);
            Picture(where, blade.Icon);
            if (blade.EdgeSharpness is not null) Named(where, "SANDER", blade.Sander, Pooler.Contains);
        }
    }

    private void CheckWheels()
    {
        foreach (var (row, spin) in model.Wheels.Defs.Index())
        {
            foreach (var prize in spin.Rewards.Where(prize => prize is { Type: WheelsRewardType.BLADE, Id: >= 0 }))
            {
                Named($"{model.Settings.sheetWheel} row {row + 1}", "BLADE", prize.Id.ToString(CultureInfo.InvariantCulture),
                    _ => model.Blades.GetDef(prize.Id)?.Source == BladeSource.WHEEL);
            }
        }

        // Win the wheel's blades one by one: whichever wheel then shows must fill every slot.
        var wheelBlades = model.HiddenBlades(BladeSource.WHEEL).ToList();
        for (var won = 0; won <= wheelBlades.Count; won++)
        {
            foreach (var (i, blade) in wheelBlades.Index())
                blade.State = i < won ? BladeData.BladeState.UNLOCKED : BladeData.BladeState.HIDDEN;
            if (model.Wheels.GetSpin() is { } spin && EmptySlots(spin, wheelBlades.Count - won) is > 0 and var empty)
                faults.Add($"{model.Settings.sheetWheel}: with {won} of its blades won, the wheel shows {empty} empty slots.");
        }
        foreach (var blade in wheelBlades) blade.State = BladeData.BladeState.HIDDEN;
    }

    /// <summary>As the wheel fills its slots in order: all but coins need a blade still to win, and a blade takes one.</summary>
    private static int EmptySlots(WheelsSpin spin, int bladesLeft)
    {
        var empty = 0;
        foreach (var prize in spin.Rewards)
        {
            var isEmpty = prize.Type == WheelsRewardType.COIN
                ? prize.AmountRange.Max <= 0
                : prize.Type == WheelsRewardType.NONE || bladesLeft == 0;
            if (isEmpty) empty++;
            else if (prize.Type == WheelsRewardType.BLADE) bladesLeft--;
        }
        return empty;
    }

    private void Named(string where, string column, string? name, Func<string, bool> exists)
    {
        if (name is not null && !exists(name)) faults.Add($"{where}: {column} names '{name}', which does not exist.");
    }

    private void Picture(string where, string path)
    {
        var file = $"pictures/{path}";
        if (Assets.ReadBytes(file + ".png") is null && Assets.ReadText(file + ".svg") is null)
            faults.Add($"{where}: there is no picture {path}.");
    }

    private List<LevelDef> AllLevels =>
        [.. model.Levels.Defs, .. model.Levels.MysteryDefs, .. model.Levels.FortuneDefs, .. model.Levels.RewardDefs];

    private static string Key(TSVParser.Line row) =>
        row.Get(Translations.FIELD_ID) ?? row.Get(Translations.DEFAULT_LANGUAGE) ?? "";

    private static List<TSVParser.Line> Rows(string? sheet)
    {
        var rows = new List<TSVParser.Line>();
        TSVParser.Parse(Assets.ReadText($"sheets/{sheet}.tsv"), rows, (line, _) => line);
        return rows;
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();
}

using Vandrelle.Content;

namespace Vandrelle.Tests;

/// <summary>Starts the app on small sheets of the test's own, into an empty game scene.</summary>
public sealed class SheetHost : TestHost
{
    private readonly ScratchAssets assets = new();

    public SheetHost() => AssetFolder = assets.Folder;

    /// <summary>A null text leaves the sheet out.</summary>
    public Dictionary<string, string?> Sheets { get; } = new()
    {
        ["SETTINGS"] = Sheet.Settings(),
        ["STYLES"] = Sheet.Of("ID|BACK_TOP|BACK_BOTTOM|BACK_EXP", "first|#ff0000|#00ff00|2", "default|#0000ff|#ffffff|3"),
        ["BLADES"] = Sheet.Of("ENABLED|ID|SORT_ID|KNIFE_MODEL|SOURCE|PRICE|EDGE_SHARPNESS",
            "true|7|1|Prize|PRIZE", "true|0|2|Chef|SHOP", "true|1|3|Cleaver|SHOP|100|10,20", "true|4|4|Timed|TIMED",
            "true|5|5|Spun|WHEEL", "false|6|6|Retired|SHOP"),
        ["LEVELS"] = Sheet.Of("ENABLED|ID|SORT_ID|OBJECT|TYPE|MYSTERY_POINTS",
            "true|11|1|A||2", "true|12|2|B||2", "true|13|3|C||2", "true|14|4|D||2", "true|15|5|E||2", "true|30|6|Bonus|REWARD"),
        ["MYSTERY"] = Sheet.Of("ENABLED|ID|SORT_ID|OBJECT|TYPE|MYSTERY_UNLOCK|BLADE_ID|BLADE_UNLOCK",
            "true|22|2|Second|MYSTERY|3|Prize|4", "true|21|1|First|MYSTERY|5|Prize|6"),
        ["WHEEL"] = Sheet.Of("FILTER|SLOT_0", "true|COIN(5)1"),
        ["TRANSLATIONS"] = Sheet.Of("ID|GROUP|EN|DE", "loading||Loading|Lädt"),
    };

    /// <summary>Rows added to the default settings sheet.</summary>
    public string[] Settings { init => Sheets["SETTINGS"] = Sheet.Settings(value); }

    /// <summary>The JSON of the sheet source; by default with no proxy, so that no test asks the network.</summary>
    public string Source { get; init; } = """{"url":""}""";

    public ControllerModel Model => Controller.Model;
    public Dictionary<string, object> Stored => ((MemoryPreferenceStore)Preferences).Values;

    public string? SaveText
    {
        get => (string?)Stored.GetValueOrDefault("save");
        set => Stored["save"] = value!;
    }

    public bool IsInGame => Scene.Name == Controller.GameSceneName;

    /// <summary>Starts the app without running a frame.</summary>
    public SheetHost Launch()
    {
        foreach (var (name, text) in Sheets) assets.SetSheet(name, text);
        File.WriteAllText(Path.Combine(AssetFolder, "config", "TSVSettings.json"), Source);
        GameApp.Start(this);
        Scene.Register(Controller.GameSceneName, () => new SceneObject("empty"));
        return this;
    }

    /// <summary>Starts the app, closing it first if it is running, and waits for the game scene.</summary>
    public SheetHost Boot()
    {
        App.Shutdown();
        Launch();
        Assert.True(RunUntil(() => IsInGame), string.Join('\n', Errors));
        return this;
    }

    public BladeData Blade(string model) => Model.BladesOwned.Single(blade => blade.Def.Model == model);

    public override void Dispose()
    {
        App.Shutdown();
        assets.Dispose();
        base.Dispose();
    }
}

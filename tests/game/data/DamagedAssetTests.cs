using System.Text.RegularExpressions;
using Vandrelle.Content;

namespace Vandrelle.Tests.Data;

/// <summary>A broken install: the game names the file it cannot use, and the player's progress is never touched.</summary>
public sealed class DamagedAssetTests
{
    public enum Damage { Missing, Empty, CutShort, Noise }

    /// <summary>Stops on the loading screen, cannot even put that up, or plays on without the file.</summary>
    public enum Outcome { Stops, CannotStart, GoesOn }

    private static readonly Lazy<string> Progress = new(PlaySome);

    public static TheoryData<string, Damage, Outcome, string> Cases()
    {
        var cases = new TheoryData<string, Damage, Outcome, string>();
        foreach (var damage in Enum.GetValues<Damage>())
        {
            foreach (var sheet in (string[])["SETTINGS", "STYLES", "BLADES", "MYSTERY", "LEVELS"])
                cases.Add($"sheets/{sheet}.tsv", damage, Outcome.Stops, "en");
            cases.Add("sheets/WHEEL.tsv", damage, Outcome.GoesOn, "en");
            cases.Add("sheets/TRANSLATIONS.tsv", damage, Outcome.GoesOn, "en");
            cases.Add("pictures/icons/slice.svg", damage, Outcome.GoesOn, "en");
            cases.Add("sounds/tap.wav", damage, Outcome.GoesOn, "en");
            cases.Add("fonts/Nunito-Black.ttf", damage, Outcome.CannotStart, "en");
            cases.Add("fonts/NotoSans-Regular.otf", damage, Outcome.CannotStart, "en");

            // Only a player in this language needs the font, which is found while the texts are read.
            cases.Add("fonts/NotoSans-Medium-JP.otf", damage, Outcome.Stops, "ja");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameNamesTheFileAndKeepsTheSave(string file, Damage damage, Outcome outcome, string language)
    {
        using var assets = new ScratchAssets();
        Spoil(assets, file, damage);
        var saved = Progress.Value;
        using var host = new TestHost { AssetFolder = assets.Folder, Language = language };
        var store = (MemoryPreferenceStore)host.Preferences;
        store.Values["save"] = saved;

        var reported = Outcome.GoesOn;
        try
        {
            GameApp.Start(host);
            reported = host.RunUntil(() => Scene.Name == Controller.GameSceneName, 10) ? Outcome.GoesOn : Outcome.Stops;
            host.Run(1);
        }
        catch (AssetException error)
        {
            reported = Outcome.CannotStart;
            Assert.Contains(Missing(file, damage), error.Message);
        }
        var loadingText = Scene.Find<ControllerInit>()?.SceneObject.GetAllBelow<Label>().Select(label => label.Text).LastOrDefault();
        var logged = string.Join('\n', outcome == Outcome.Stops ? host.TakeErrors() : host.Warnings);
        App.Shutdown();

        Assert.Equal(outcome, reported);
        if (outcome == Outcome.Stops) Assert.Matches($"^The game failed while reading .*{Regex.Escape(file)}", loadingText);
        if (outcome != Outcome.CannotStart) Assert.Contains(Missing(file, damage), logged);
        Assert.Equal(WithoutClocks(saved), WithoutClocks((string)store.Values["save"]));
        Assert.DoesNotContain(store.Values.Keys, key => key.StartsWith(ControllerModel.DamagedSaveKey));
    }

    [Theory]
    [InlineData("SETTINGS")]
    [InlineData("STYLES")]
    [InlineData("BLADES")]
    [InlineData("MYSTERY")]
    [InlineData("LEVELS")]
    [InlineData("WHEEL")]
    [InlineData("TRANSLATIONS")]
    public void ASheetWhoseLastRowHasNoLineBreakIsWhole(string sheet)
    {
        using var assets = new ScratchAssets();
        var file = Path.Combine(assets.Folder, "sheets", sheet + ".tsv");
        File.WriteAllText(file, File.ReadAllText(file).TrimEnd('\n'));
        using var host = new TestHost { AssetFolder = assets.Folder };

        GameApp.Start(host);

        Assert.True(host.RunUntil(() => Scene.Name == Controller.GameSceneName, 10));
        Assert.DoesNotContain(host.Warnings, warning => warning.Contains($"sheets/{sheet}.tsv"));
    }

    // Where a font may be either kind of file, a missing one is named by both.
    private static string Missing(string file, Damage damage) =>
        damage == Damage.Missing && file.StartsWith("fonts/") ? Path.ChangeExtension(file, null) + ".ttf or .otf" : file;

    private static void Spoil(ScratchAssets assets, string file, Damage damage)
    {
        // The scratch folder links most of the shipped files, which must stay whole.
        assets.Unlink(file.Split('/')[0]);
        var path = Path.Combine(assets.Folder, file);
        var bytes = File.ReadAllBytes(path);
        if (damage == Damage.Missing) File.Delete(path);
        else File.WriteAllBytes(path, damage switch
        {
            Damage.Empty => [],
            // A sheet cut short in a row would otherwise read as one with fewer rows.
            Damage.CutShort when file.EndsWith(".tsv") => bytes[..(bytes.Length / 2 + bytes.AsSpan(bytes.Length / 2).IndexOf((byte)'\t'))],
            Damage.CutShort => bytes[..(bytes.Length / 2)],
            _ => Noise(bytes.Length),
        });
    }

    // A timed event's clock runs on while the game plays; everything that the player owns must stay as it was.
    private static string WithoutClocks(string save) => Regex.Replace(save, @"""elapsed"":[-+0-9.eE]+", @"""elapsed"":0");

    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>The save of a player who has won coins and bought a blade, from the shipped files.</summary>
    private static string PlaySome()
    {
        using var host = new TestHost();
        GameApp.Start(host);
        Assert.True(host.RunUntil(() => Scene.Name == Controller.GameSceneName));
        var model = Controller.Model;
        model.ResCoins.AddAmount(1234);
        model.BladesOwned[1].State = BladeData.BladeState.UNLOCKED;
        model.Save();
        var save = Preferences.GetString("save");
        App.Shutdown();
        return save;
    }
}

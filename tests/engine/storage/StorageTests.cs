/*
 * Exercises the preference file on a real folder, and the reading and finding of assets. The host
 * starts with each test instance and is disposed after it, and its player folder is where the
 * tests put their files. Damage is done by writing straight into the files that the store keeps; a
 * later load, by the same store or a new one, shows what survived.
 */
namespace Vandrelle.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();

    private string Folder => host.PlayerFolder;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Texts_and_numbers_come_back_as_they_were()
    {
        // The text that looks like a date has to come back as a string and the number as a long,
        // because the values are compared as the objects written here.
        Dictionary<string, object> values = new() { ["save"] = "{\"a\": \"ü\"}", ["when"] = "2030-01-02T03:04:05Z", ["count"] = 7L };
        new PreferenceFile(Folder).Save(values);
        Assert.Equal(values, new PreferenceFile(Folder).Load());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"state\": 2")]
    [InlineData("[]")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_set_aside_and_the_one_before_is_used(string damage)
    {
        var store = new PreferenceFile(Folder);
        // Two saves are needed: the second makes state 1 the one before, which is what the load
        // falls back on once the newest file is spoilt.
        store.Save(new Dictionary<string, object> { ["state"] = 1L });
        store.Save(new Dictionary<string, object> { ["state"] = 2L });
        File.WriteAllText(Path.Combine(Folder, "prefs.json"), damage);

        Assert.Equal(1L, store.Load()["state"]);
        store.Save(new Dictionary<string, object>());
        Assert.Equal(damage, File.ReadAllText(Path.Combine(Folder, "prefs.damaged-1.json")));
    }

    [Fact]
    public void A_save_cut_short_leaves_the_last_whole_state_and_the_next_save_goes_through()
    {
        var store = new PreferenceFile(Folder);
        store.Save(new Dictionary<string, object> { ["state"] = 1L });
        store.Save(new Dictionary<string, object> { ["state"] = 2L });
        // Half a file under the temporary name imitates a save that was cut short, while
        // prefs.json still holds state 2 whole.
        File.WriteAllText(Path.Combine(Folder, "prefs.new.json"), "{\"state\": 3, \"sa");

        Assert.Equal(2L, new PreferenceFile(Folder).Load()["state"]);
        store.Save(new Dictionary<string, object> { ["state"] = 3L });
        // With the newest file gone, the load has to give state 2: the save of state 3 must have
        // kept the last whole state behind it, not the half-written one.
        File.Delete(Path.Combine(Folder, "prefs.json"));
        Assert.Equal(2L, new PreferenceFile(Folder).Load()["state"]);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_warning()
    {
        // A file stands where the store wants a folder, so writing below it fails whatever the
        // user's rights are. Two rounds of loading and saving must still add up to one warning.
        var blocked = Path.Combine(Directory.CreateDirectory(Folder).FullName, "a file");
        File.WriteAllText(blocked, "");
        var store = new PreferenceFile(blocked);

        store.Save(store.Load());
        store.Save(store.Load());
        Assert.Single(host.Warnings);
    }

    [Fact]
    public void Asset_paths_cannot_leave_the_asset_folder()
    {
        var outside = Path.GetFullPath(Path.Combine(Assets.Folder, "../Directory.Build.props"));
        // Without this check, a null below could simply mean that there is no such file. The three
        // paths are an absolute one, one that climbs at once, and one that climbs from a
        // subfolder.
        Assert.True(File.Exists(outside));
        Assert.All([outside, "../Directory.Build.props", "config/../../Directory.Build.props"], path => Assert.Null(Assets.ReadText(path)));
    }

    [Theory]
    [InlineData("Game/Vandrelle.Desktop", "Game/assets")]
    [InlineData("Vandrelle Slicer.app/Contents/MacOS", "Vandrelle Slicer.app/Contents/Resources/assets")]
    [InlineData("Vandrelle Slicer.app/Contents/MacOS/runtimes", "assets")]
    public void The_asset_folder_is_found_beside_the_program_in_a_bundle_or_above_it(string program, string expected)
    {
        // The candidate folders exist together in each case, so the result also shows which wins:
        // Game/assets is nearer than the assets folder at the root.
        var root = Directory.CreateDirectory(Path.Combine(Folder, "found")).FullName;
        foreach (var folder in new[] { "Game/Vandrelle.Desktop", "Game/assets", "assets", "Vandrelle Slicer.app/Contents/MacOS/runtimes", "Vandrelle Slicer.app/Contents/Resources/assets" })
            Directory.CreateDirectory(Path.Combine(root, folder));

        // The program's folder comes with a closing separator, as the runtime gives it.
        Assert.Equal(Path.Combine(root, expected), Assets.Locate(Path.Combine(root, program) + Path.DirectorySeparatorChar));
    }
}

/*
 * Starts the whole game against a simulated host and checks what start-up makes of its sheets, the
 * save and the remote test groups. Two tests use a TestHost with the shipped sheets; most others
 * use a SheetHost whose sheets, settings and stored values they replace before launch. The host is
 * then stepped until the game or an error appears, and the model, the scene or the host's records
 * are compared. ReadUnder flattens a start-up to text through Describe and Members, while Proxy
 * answers sheet downloads over a real socket.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vandrelle.Content;
using ZRW.Services;

namespace Vandrelle.Tests.Data;

public sealed class StartupTests
{
    /// <summary>
    /// Compared character for character after shutdown, so a save that was merely rewritten in
    /// another form counts as damage too.
    /// </summary>
    private const string Progress = """{"coins":40,"mystery":[{"id":21,"state":4}]}""";

    /// <summary>
    /// The cells after each key are the default, A and B columns. KEYS_COUNT has no B cell, so
    /// group B gives a reward of 3 but keeps the default count of 1, and with both columns on the
    /// result is 3 and A's 2.
    /// </summary>
    private static readonly string[] Groups = ["REMOTE_TEST_GROUP||test_a|test_b", "THANKS_REWARD|1|2|3", "KEYS_COUNT|1|2"];

    [Fact]
    public void TheShippedSheetsStartTheGameAndSetEverySetting()
    {
        using var host = new TestHost();
        GameApp.Start(host);
        // Start returns before loading is done; the model appears while the host is being stepped.
        Assert.Null(Controller.Model);

        Assert.True(host.RunUntil(() => Scene.Name == Controller.GameSceneName));

        var keys = Assets.ReadText("sheets/SETTINGS.tsv")!.Split('\n').Select(row => row.Split('\t')[0]);
        var bound = typeof(Settings).GetFields().SelectMany(field => field.GetCustomAttributes(false).OfType<TSVParser.Entry>());
        // Set difference in one direction: each bound Id needs a row, while a row that no field
        // binds passes.
        Assert.Empty(bound.Select(entry => entry.Id).Except(keys));
        Assert.DoesNotContain(host.Warnings, warning => warning.Contains("Error parsing") || warning.Contains("Illegal ENUM"));
    }

    [Fact]
    public void TheShippedSheetsAndTheSaveReadAlikeInEveryCulture()
    {
        // ToList runs the three start-ups once, one after another. Left lazy, each use of the
        // readings would start the game again.
        var readings = ((string[])["en-US", "de-DE", "tr-TR"]).Select(ReadUnder).ToList();

        Assert.All(readings, reading => Assert.Equal(readings[0], reading));
        // Shows that the save really is part of the text; three empty saves would be equal as
        // well.
        Assert.Contains("\"version\":2", readings[0]);
    }

    /// <summary>
    /// A null WHEEL is tolerated, as the next test shows, so its case here is a header that names
    /// FILTER twice. MYSTERY fails on null and on an HTML page in place of a table, but a header
    /// without rows is accepted there.
    /// </summary>
    [Theory]
    [InlineData("SETTINGS", null)]
    [InlineData("STYLES", "note\nID\n")]
    [InlineData("BLADES", null)]
    [InlineData("BLADES", "note\nENABLED\tKNIFE_MODEL\nfalse\tChef")]
    [InlineData("LEVELS", "")]
    [InlineData("MYSTERY", null)]
    [InlineData("MYSTERY", "<html>\n<body>\nBad gateway")]
    [InlineData("WHEEL", "note\nFILTER\tFILTER\n")]
    public void ABrokenSheetIsNamedOnTheLoadingScreenAndTheSaveIsLeftAlone(string sheet, string? text)
    {
        using var host = new SheetHost { SaveText = Progress, Sheets = { [sheet] = text } }.Launch();

        Assert.True(host.RunUntil(host.Errors.Any));
        host.Run(1);

        Assert.Contains(Labels(), label => label.Text == $"The game failed while reading sheets/{sheet}.tsv.");
        // The type is matched by its name as text, so renaming it has to be followed here by hand.
        Assert.DoesNotContain(Shown<Component>(), part => part.GetType().Name == "Hopping");
        Assert.Contains(sheet, Assert.Single(host.TakeErrors()));
        // Shutdown comes before the comparison so that a save written on the way out would be
        // noticed.
        App.Shutdown();
        Assert.Equal(Progress, host.SaveText);
    }

    [Fact]
    public void TheGameStartsWithoutMysteriesWheelsOrTexts()
    {
        using var host = new SheetHost
        {
            Sheets = { ["MYSTERY"] = "note\nENABLED\tID\tSORT_ID\tOBJECT\n", ["WHEEL"] = null, ["TRANSLATIONS"] = null },
        }.Boot();

        Assert.Equal(
            (null, null, "N/A"),
            (host.Model.CurrentMystery, host.Model.Wheels.GetSpin(), host.Model.Translations.Get("loading")));
    }

    [Fact]
    public void ATesterPicksTheGroupOnceAndTheLoadingWaitsForIt()
    {
        using var host = new SheetHost { IsDevelopment = true, Settings = Groups }.Launch();
        Assert.True(host.RunUntil(() => Scene.Find<DialogABDebug>()?.State == DialogState.OPEN));
        // This tap is away from the buttons; the dialog must still be there afterwards for its
        // labels to be read.
        host.Tap(Vector2.One);
        host.Run(2);
        var buttons = Scene.Find<DialogABDebug>()!.SceneObject.GetAllBelow<ButtonBase>().ConvertAll(button => button.Text!);
        Assert.Equal(["Remote Config\n<size=80%>(CONTROL)", "CONTROL", "A", "B"], buttons.Select(label => label.Text));

        // B is tapped first and A straight after. The result below is B's, 3 and 1, so the second
        // tap must have no effect; A would have given 2 and 2.
        host.Tap(buttons[3].UiRect.ScreenCenter);
        host.Tap(buttons[2].UiRect.ScreenCenter);

        Assert.True(host.RunUntil(() => host.IsInGame));
        Assert.Equal((3, 1), (host.Model.Settings.ThanksReward, host.Model.Settings.KeysCount));
    }

    /// <summary>
    /// The first and third rows differ just in the build: group "a" from the source yields A's
    /// reward of 2 in development and the default 1 in a player's build. Nothing taps a dialog, so
    /// reaching the game at all shows that no picker held up the loading.
    /// </summary>
    [Theory]
    [InlineData(true, """{"url":"","debugTestGroup":"a"}""", 1, 2)]
    [InlineData(true, """{"url":""}""", 0, 1)]
    [InlineData(false, """{"url":"","debugTestGroup":"a"}""", 1, 1)]
    public void ThePickerIsSkippedWhenTheGroupIsSettled(bool isDevelopment, string source, long selector, int reward)
    {
        using var host = new SheetHost
        {
            IsDevelopment = isDevelopment,
            Source = source,
            Settings = Groups,
            Stored = { ["_abTestSelector"] = selector },
        }.Boot();

        Assert.Equal(reward, host.Model.Settings.ThanksReward);
    }

    /// <summary>
    /// Both "true" and "1" switch a column on; "false", an empty text and "maybe" leave it off.
    /// With both on, B's reward of 3 replaces A's 2. A development build with a stored selector of
    /// 0 ignores the switches.
    /// </summary>
    [Theory]
    [InlineData(false, "true", "1", 3, 2)]
    [InlineData(false, "true", "false", 2, 2)]
    [InlineData(false, "", "maybe", 1, 1)]
    [InlineData(true, "true", "true", 1, 1)]
    public void RemoteSwitchesTurnColumnsOnInAPlayersBuild(bool isDevelopment, string a, string b, int reward, int keys)
    {
        using var host = new SheetHost { IsDevelopment = isDevelopment, Settings = Groups };
        host.Stored["_abTestSelector"] = 0L;
        host.Launch();
        (Publisher.Kit.Settings.Remote["test_a"], Publisher.Kit.Settings.Remote["test_b"]) = (a, b);

        Assert.True(host.RunUntil(() => host.IsInGame));

        Assert.Equal((reward, keys), (host.Model.Settings.ThanksReward, host.Model.Settings.KeysCount));
    }

    /// <summary>
    /// In the first row seven requests arrive and one, for SETTINGS, matches the served path and
    /// brings the 77. The others get a 502, yet the five blades are still there. In the remaining
    /// rows nothing reaches the proxy and the reward stays 450.
    /// </summary>
    [Theory]
    [InlineData(true, "a&b/c", 7, 77)]
    [InlineData(true, "a&b/c", 0, 450, false)]
    [InlineData(true, "", 0, 450)]
    [InlineData(false, "a&b/c", 0, 450)]
    public void OnlyADevelopmentBuildDownloadsAndItFallsBack(
        bool isDevelopment, string document, int requests, int reward, bool listening = true)
    {
        using var proxy = new Proxy("/?id=a%26b%2Fc&sheet=SETTINGS", Sheet.Settings("THANKS_REWARD|77"));
        // The address was kept by the constructor, so it can still be put in the source below. The
        // using statement disposes the proxy a second time at the end.
        if (!listening) proxy.Dispose();
        // In the Source text doubled braces are filled in here, while {0} and {1} stay literal for
        // the game to replace with the escaped document and the sheet name.
        using var host = new SheetHost
        {
            IsDevelopment = isDevelopment,
            Source = $$"""{"url":"{{proxy.Address}}?id={0}&sheet={1}","sheetId":"{{document}}","debugTestGroup":"CONTROL"}""",
        }.Launch();

        // The answers come from a real socket, in real time.
        for (var watch = Stopwatch.StartNew(); !host.IsInGame && watch.Elapsed.TotalMinutes < 1; Thread.Yield()) host.Step();

        Assert.Equal((requests, reward), (proxy.Requests.Count, host.Model.Settings.ThanksReward));
        Assert.Equal(5, host.Model.BladesOwned.Count);
    }

    [Fact]
    public void ASheetIsAskedOfTheProxyByDocumentSheetAndDevAction() => Assert.Equal(
        "https://sheets.vandrelle.invalid/googleproxy/proxy.php?id=vandrelle_designers_sheets_placeholder_00000&sheet=SETTINGS&action=dev",
        new TSVSettings().GetURL("SETTINGS"));

    [Fact]
    public void ALateSecondReadySignalStartsNothingAgain()
    {
        using var host = new SheetHost().Boot();
        ZRWrapper.ZRWrapperReady.Raise();
        host.Run(5);

        // One coin triggers a save. A second set of listeners left by the repeated signal would
        // log it twice.
        host.Model.ResCoins.AddAmount(1);

        Assert.Single(host.Entries, entry => entry.Message.Contains("SAVE GAME"));
        Assert.Single(host.Entries, entry => entry.Message == "#Blades# Parsed 5 blades");
    }

    [Fact]
    public void TheBackKeyIsHeardOncePerPress()
    {
        using var host = new SheetHost().Boot();
        var presses = 0;
        Controller.Instance!.OnBackPress.Add(() => presses++);

        host.Back();
        // Steps past the frame of the press, so a key state that lingered would raise the count
        // above one.
        host.Step(3);

        Assert.Equal(1, presses);
    }

    /// <summary>Everything that start-up read from the shipped sheets, and the save it then writes.</summary>
    private static string ReadUnder(string culture)
    {
        // The default culture is changed along with the current one because loading may run on
        // other threads. Both go back in the finally block, even when an assertion fails.
        var (usual, usualDefault) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = new CultureInfo(culture);
        try
        {
            using var host = new TestHost();
            GameApp.Start(host);
            Assert.True(host.RunUntil(() => Scene.Name == Controller.GameSceneName));

            var model = Controller.Model;
            // The chosen wheel is noted by its place in the list, which can be compared between
            // separate start-ups.
            var wheel = model.Wheels.Defs.IndexOf(model.Wheels.GetSpin()!);
            model.Save();
            var levels = model.Levels;
            // An eight-part tuple keeps its last part in a nested Rest field, so the wheels are
            // described two levels deeper than the other lists. Past depth 6 objects shrink to
            // their type name, which also ends cycles.
            return Describe((model.Settings, levels.Defs, levels.MysteryDefs, levels.FortuneDefs, levels.RewardDefs,
                    model.Blades.Defs, model.Styles.Defs, (model.Wheels.Defs, wheel)))
                + Preferences.GetString("save");
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = (usual, usualDefault);
        }
    }

    /// <summary>Every public value below an object, with numbers written alike in every culture.</summary>
    private static string Describe(object? value, int depth = 0) => value switch
    {
        null => "-",
        string text => text,
        bool flag => flag ? "yes" : "no",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ when depth > 6 => value.GetType().Name,
        IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(item => Describe(item, depth + 1)))}]",
        _ => $"{{{string.Join(", ", Members(value).Select(member => $"{member.Name}={Describe(member.Value, depth + 1)}"))}}}",
    };

    /// <summary>
    /// Indexers are left out because they can't be read without arguments, and properties without a
    /// getter have no value to show.
    /// </summary>
    private static IEnumerable<(string Name, object? Value)> Members(object value) =>
        value.GetType().GetFields().Where(field => !field.IsStatic).Select(field => (field.Name, field.GetValue(value)))
            .Concat(value.GetType().GetProperties()
                .Where(property => property.GetIndexParameters().Length == 0 && property.GetMethod is { IsStatic: false })
                .Select(property => (property.Name, property.GetValue(value))));

    private static List<Label> Labels() => Shown<Label>();

    /// <summary>
    /// Looks below the ControllerInit object, so it works just while that object is in the scene.
    /// </summary>
    private static List<T> Shown<T>() where T : class => Scene.Find<ControllerInit>()!.SceneObject.GetAllBelow<T>();

    /// <summary>Serves one address on loopback, and fails every other.</summary>
    private sealed class Proxy : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public Proxy(string path, string text)
        {
            // Port 0 lets the system choose a free port, which is known once the listener has
            // started; the address has to be built after this.
            listener.Start();
            Address = $"http://{listener.LocalEndpoint}/";
            _ = Task.Run(() => Serve(path, text));
        }

        /// <summary>Still the address it had, once it has stopped listening.</summary>
        public string Address { get; }
        /// <summary>
        /// Filled by the serving task while the test's thread counts it, hence a concurrent queue.
        /// </summary>
        public ConcurrentQueue<string> Requests { get; } = new();

        public void Dispose() => listener.Dispose();

        /// <summary>
        /// Takes one connection at a time and ends when disposal makes the pending accept throw.
        /// </summary>
        private async Task Serve(string path, string text)
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                var reader = new StreamReader(client.GetStream());
                // The request line reads "GET target HTTP/1.1", so the second word is the path
                // with its query, still escaped.
                var asked = (await reader.ReadLineAsync())!.Split(' ')[1];
                // Reads the headers up to the blank line; closing a socket with unread input can
                // reset the connection and lose the answer.
                while (await reader.ReadLineAsync() is { Length: > 0 }) { }
                Requests.Enqueue(asked);
                // The text goes out with a 502 too, so a loader that overlooked the status would
                // be caught using it. No length is sent: the body ends when the client is closed.
                var answer = $"HTTP/1.1 {(asked == path ? "200 OK" : "502 Bad Gateway")}\r\nConnection: close\r\n\r\n{text}";
                await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(answer));
            }
        }
    }
}

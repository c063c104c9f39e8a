/*
 * Works the debug panel of a development game by the labels of its controls and checks what each
 * does to the running game. Two tables pair a label with a condition, and each row runs in a fresh
 * game from Start, whose level, coins and sheets the conditions count on. Press, from the
 * extension class at the end, opens the panel and the control's group, scrolls the control into
 * reach and taps it. The remaining tests cover what survives a restart, a build without the panel,
 * and the deletion of the save.
 */
using Vandrelle.Game.Tests.Dialogs;
using Vandrelle.Kit;

namespace Vandrelle.Game.Tests;

public class DebugPanelTests
{
    /// <summary>
    /// The numbers follow from the save in Start: from level 15, ten up is 25 and ten down is 5,
    /// and 100 coins become 1100. Change that save and these conditions must change with it.
    /// </summary>
    public static TheoryData<string, Func<Play, bool>> Buttons => new()
    {
        { "+10", game => game.Level.Def.Id == 25 },
        { "+1", game => game.Level.Def.Id == 16 },
        { "-1", game => game.Level.Def.Id == 14 },
        { "-10", game => game.Level.Def.Id == 5 },
        { "Win", game => game.Results is [GameBase.GameEnd.WIN] },
        { "Lose", game => game.Results is [GameBase.GameEnd.LOSE] },
        { "+1000 coins", game => game.Coins == 1100 },
        { "Open Fortune Cookie", game => game.Level.Def.Type == LevelDef.LevelType.FORTUNE },
        { "Unlock Mystery Objects", game => game.Model.MysteryObjects.All(mystery => mystery.State == MysteryData.MysteryState.COMPLETED) },
        { "Unlock Blades", game => game.Model.BladesOwned.All(blade => blade.State == BladeData.BladeState.UNLOCKED) },
        { "Schedule Fortune Level", game => game.Model.CheckFortune() },
        { "Sharpen Blade", game => game.Shows<DialogSharpening>() },
        { "FOMO Dialog", game => game.Shows<DialogFomoPrize>() },
        { "Add Key", game => game.Model.ResKeys.amount == 1 },
        { "Thanks Dialog", game => game.Shows<DialogThanks>() },
        { "Wheel", game => game.Shows<DialogWheel>() },
        { "Language", game => game.Model.Translations.CurrentLanguage != "en" && game.IsReady },
        { "Notification 20s", game => Scene.Find<NotificationCenter>()!.Scheduled.Any(soon => soon.Notification.FireTime < Clock.Now.AddMinutes(1)) },
    };

    /// <summary>
    /// Only the reading of each setting is given here. The test compares it before and after a
    /// press, so the defaults of the settings do not matter.
    /// </summary>
    public static TheoryData<string, Func<Settings, bool>> Toggles => new()
    {
        { "Download Levels", settings => settings.UseDownload },
        { "ABTest Selector", settings => settings.ABTestSelector },
        { "Hold To Slice", settings => settings.HoldToSlice },
        { "Dynamic Tray Speed", settings => settings.HasDynamicTraySpeed },
        { "Challenges", settings => settings.HasChallenge },
        { "Knife Shadow", settings => settings.HasKnifeShadow },
        { "Hints", settings => settings.HasHints },
        { "Hints Arrow", settings => settings.HasHintsArrow },
        { "Interstitials", settings => settings.HasInterstitials },
        { "Notifications", settings => settings.HasNotifications },
        { "Tutorial", settings => settings.HasTutorial },
    };

    [Theory, MemberData(nameof(Buttons))]
    public void Each_button_does_what_its_label_says(string label, Func<Play, bool> done)
    {
        using var game = Start();
        // The condition is polled for a limited time, because some buttons act only after a dialog
        // or a level has come up.
        Assert.True(game.Press(label).RunUntil(() => done(game), 5), label);
    }

    [Theory, MemberData(nameof(Toggles))]
    public void Each_switch_flips_its_setting_and_building_the_panel_flips_none(string label, Func<Settings, bool> setting)
    {
        using var game = Start();
        var settings = game.Model.Settings;
        // Read before the first press, which also opens the panel. If opening it flipped the
        // setting too, the two flips would cancel out and the next assertion would fail.
        var before = setting(settings);
        game.Press(label).Wait(1);
        Assert.NotEqual(before, setting(settings));
        game.Press(label);
        Assert.Equal(before, setting(settings));
        Assert.True(game.IsReady || game.Round.CurrentLevel is not null);
    }

    [Fact]
    public void A_group_remembers_whether_it_was_open_and_the_level_line_follows_the_level()
    {
        using var game = Start();
        // A control in a closed group is still among the holder's children, only inactive, so it
        // can be looked up before the group is opened.
        Assert.False(game.Widget("Wheel").Active);
        game.Press("Features");
        Assert.True(game.Widget("Wheel").Active);
        Assert.False(LevelLine(game).Active);

        game.Restart().Press("Debug");
        // Features was not pressed again after the restart, so its group is open only because that
        // was remembered.
        Assert.True(game.Widget("Wheel").Active);
        var line = LevelLine(game).GetBelow<Label>()!;
        var title = line.Text;
        game.Press("+1").Wait(0.6f);
        Assert.Equal($"Level: {game.Level.Def.Title}", line.Text);

        // However the level changes.
        game.Round.SetFortuneCookieLevel(animate: false, GameLevelData.None);
        // This level was set through the round and not by a panel button, so the line has to
        // follow the level itself. The title differs from the first one read, which rules out a
        // line that never changed.
        game.Until(() => game.Level.Def.Type == LevelDef.LevelType.FORTUNE).Wait(0.6f);
        Assert.Equal($"Level: {game.Level.Def.Title}", line.Text);
        Assert.NotEqual(title, line.Text);
    }

    [Fact]
    public void A_players_build_shows_no_panel_and_the_game_gets_every_touch()
    {
        using var game = new Play { Levels = [.. Enumerable.Repeat("OBJECT=Lemon", 30)], Save = new() { level = 15 } }.Start();
        // The panel's component is present in this build as well; what differs is that its canvas
        // stays disabled.
        var panel = game.Hud.SceneObject.GetBelow<DebugManager>()!;
        Assert.False(panel.Canvas.Enabled || game.CanTap("ButtonDebug"));
        Assert.DoesNotContain(Scene.Roots.SelectMany(root => root.Tree()), node => node.Name == "Delete Save File");

        // Calls the toggle directly, since there is no button to tap, and the canvas must stay off
        // even so.
        panel.OnToggleClick();
        Assert.False(panel.Canvas.Enabled);
        // A hidden panel must not catch the pointer at its centre, or touches there would not
        // reach the game.
        Assert.False(Pointer.IsOverInterface(((UiRect)panel.Canvas.SceneObject).ScreenCenter));
        game.CutAt(0.3f);
    }

    [Fact]
    public void Deleting_the_save_file_starts_the_player_afresh()
    {
        using var game = Start();
        game.Press("Delete Save File");
        // The save in Start held level 15 and 100 coins, so level 1 and no coins can only come
        // from a new save.
        Assert.Equal(1, game.Restart().Level.Def.Id);
        Assert.Equal(0, game.Coins);
    }

    /// <summary>
    /// Thirty plain levels leave room for ten steps either way from level 15, and the fortune level
    /// comes last, out of reach of those steps.
    /// </summary>
    private static Play Start() => new Play
    {
        IsDevelopment = true,
        Levels = [.. Enumerable.Repeat("OBJECT=Lemon", 30), "TYPE=FORTUNE OBJECT=FortuneCookie MODE=SHATTER TEXT=level_fortune"],
        Save = new() { level = 15, coins = 100, bladeSelected = 5, blades = [new(5, BladeData.BladeState.UNLOCKED, 0, 10, 0)] },
        Settings = ["SHARPENING_ENABLED=TRUE", "KEYS_ENABLED=TRUE"],
    }.Start();

    // It comes after the line of sheet names.
    private static SceneObject LevelLine(Play game) =>
        game.Panel.Holder.Children.SkipWhile(node => node != game.Widget("Debug")).ElementAt(2);
}

/// <summary>Using the debug panel as a tester does, scrolling its list to each control.</summary>
internal static class DebugPanel
{
    extension(Play game)
    {
        // Looked up on each use, so that no panel from before a restart is held on to.
        public DebugManager Panel => game.Hud.SceneObject.GetBelow<DebugManager>()!;

        // Matches the node's name exactly, takes the first match and throws when there is none.
        public SceneObject Widget(string label) => game.Panel.Holder.Children.First(node => node.Name == label);

        /// <summary>Opens the panel and the control's group when they are closed, and taps the control.</summary>
        public Play Press(string label)
        {
            // The panel is opened only when closed, because the same button would close it again.
            if (!game.Panel.Canvas.Enabled) game.Tap("ButtonDebug");
            var widget = (UiRect)game.Widget(label);
            // Pressing the header runs this method again for the header itself, which opens the
            // group. It must come before the scrolling, as an inactive control cannot be tapped.
            if (!widget.Active) game.Press(game.HeaderOf(widget).Name);

            var view = (UiRect)game.Panel.Holder.Parent!;
            for (var tries = 0; tries < 20 && !Play.CanTap(widget); tries++)
            {
                // Drags by the distance left to the middle of the view, at most 300 pixels at a
                // time. With the view's centre at 400 and the control at 1150, the drags are -300,
                // -300 and -150 if the list follows the finger.
                var along = Math.Clamp(view.ScreenCenter.Y - widget.ScreenCenter.Y, -300, 300);
                game.Drag(view.ScreenCenter, view.ScreenCenter + new Vector2(0, along));
                game.Wait(0.5f);
            }
            return game.Tap(widget);
        }

        private SceneObject HeaderOf(SceneObject widget)
        {
            var list = game.Panel.Holder.Children;
            // Headers and controls are siblings in one flat list, so a control belongs to the
            // nearest header before it, known by a node named "active". Last throws if no header
            // comes first.
            return list.TakeWhile(node => node != widget).Last(node => node.Find("active") is not null || node.Children.Any(child => child.Name == "active"));
        }
    }
}

/*
 * Opens each screen through the dialog stack, leaves it, and checks that the stack, the pools, the
 * light and the coin counter are back in order. Screens pairs the name of a dialog with the button
 * that closes it, and Open turns that name into the matching Init call. The name is also the key
 * under which the test looks the dialog up in the pools.
 */
using Vandrelle.Game.Tests.Dialogs;

namespace Vandrelle.Game.Tests;

/// <summary>The screens that no flow of the game opens still work when they are opened, and leave nothing behind.</summary>
public class SecondScreenTests
{
    public static TheoryData<string, string> Screens => new()
    {
        { nameof(DialogWheelV2), "ButtonExit" },
        { nameof(DialogBladesV2), "ButtonClose" },
        { nameof(DialogObjectsV2), "ButtonClose" },
        { nameof(DialogSettingsV2), "ButtonClose" },
        { nameof(DialogLevelFailedV2), "" },
        { nameof(DialogFortuneNotificationV2), "" },
        { nameof(DialogLevelCompleted), "ButtonNext" },
        { nameof(DialogLevelSuccess), "ButtonNext" },
    };

    [Theory, MemberData(nameof(Screens))]
    public void Each_opens_through_the_stack_is_left_by_a_touch_or_by_itself_and_goes_back_to_its_pool(string name, string way)
    {
        using var game = Endings.Start();
        var dialog = Open(game, name);
        game.Until(() => dialog.State == DialogState.OPEN).Wait(1.5f);

        // The second wheel stands in the dark.
        Assert.Equal(dialog is not DialogWheelV2, game.Conductor.Light.Enabled);

        // The level-failed dialog is left by a tap anywhere; the fortune notice goes by itself.
        if (way.Length > 0) game.Tap(way);
        else if (dialog is DialogLevelFailedV2) game.Tap(new Vector2(270, 600));
        game.Until(() => !game.Dialogs.Contains(dialog), seconds: 10);
        // Clears whatever else is still on the stack and runs two more frames before the light and
        // the pools are read.
        game.Hud.DialogView.Clear(immediate: true);
        game.Step(2);

        Assert.True(game.Conductor.Light.Enabled);
        // A copy that was not given back would still be listed in Spawned under its name.
        Assert.DoesNotContain(Pooler.Parts.SelectMany(part => part.Pools), pool => pool.Key == name && pool.Spawned.Any());
        game.AssertCounterIsBack();
    }

    private static DialogBase Open(Play game, string name)
    {
        // Level, mystery and prize blade are read before the round is paused and the dialog
        // opened, and are then handed to the dialogs that need them.
        var level = game.Level;
        var (mystery, blade) = (game.Mystery, game.PrizeBlade);
        game.Round.SetPaused(true);
        // The last arm takes every name not listed above it, so a row added to Screens needs an
        // arm here, or DialogLevelSuccess is opened in its place.
        return name switch
        {
            nameof(DialogWheelV2) => game.Open<DialogWheelV2>(it => it.Init()),
            nameof(DialogBladesV2) => game.Open<DialogBladesV2>(it => it.Init()),
            nameof(DialogObjectsV2) => game.Open<DialogObjectsV2>(it => it.Init(reloadOnClose: false)),
            nameof(DialogSettingsV2) => game.Open<DialogSettingsV2>(it => it.Init()),
            nameof(DialogLevelFailedV2) => game.Open<DialogLevelFailedV2>(it => it.Init(level, 0, _ => { })),
            nameof(DialogFortuneNotificationV2) => game.Open<DialogFortuneNotificationV2>(it => it.Init(level, 3)),
            nameof(DialogLevelCompleted) => game.Open<DialogLevelCompleted>(it => it.Init(level, mystery, blade, false, true, default, true)),
            _ => game.Open<DialogLevelSuccess>(it => it.Init(level, blade, false, true, default, true)),
        };
    }
}

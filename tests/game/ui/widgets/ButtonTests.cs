/*
 * Drives buttons and a switch with simulated touches and checks their clicks, scales, haptics and
 * clean-up. The host is booted first, controls are then hung under a shared root canvas, and
 * touches go to the middle of the screen, where the helpers' 200-unit squares receive them.
 * Effects advance only when a test runs or steps the host, which lets a test stop in mid-animation
 * and destroy the control there.
 */
using Vandrelle.Game.UI;
using ZRW.Services;

namespace Vandrelle.Game.Tests.Widgets;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host is booted before the root joins the
    /// scene.
    /// </summary>
    private readonly SheetHost host = new SheetHost().Boot();
    private readonly UiRect root = Scene.Add(new UiRect().With(new RootCanvas()));

    private static Vector2 Middle => Screen.Size / 2;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AButtonShrinksUnderTheFingerAndClicksOnlyWhileItIsEnabled()
    {
        var (button, clicks) = (new ButtonBase { ScaleOnPress = new() }, 0);
        button.OnClicked.Add(_ => clicks++);
        root.AddChild(Tappable(button).Holding(button.ScaleOnPress));

        Input.Press(Middle);
        host.Run(0.2f);
        Assert.Equal(0.93f, button.ScaleOnPress.LocalScale.X, 1e-4f);
        Input.Release(Middle);
        host.Run(0.2f);
        // The first release has already given one click; the tap on the disabled button must leave
        // the count at 1.
        button.Enabled = false;
        host.Tap(Middle);

        Assert.Equal((1, Vector3.One), (clicks, button.ScaleOnPress.LocalScale));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherLookClicksItsButtonWithOneTapFeedback(bool enabled)
    {
        var button = WithLooks(new ButtonBase2 { StateDefault = new(), StateDisabled = new() });
        List<ButtonBase2> clicked = [];
        button.OnClicked.Add(clicked.Add);
        // Unlike ButtonBase, this button reports its click when disabled too; only the running
        // look differs.
        button.Enabled = enabled;
        host.Patterns.Clear();
        host.Tap(Middle);

        Assert.Equal([button], clicked);
        Assert.Equal([HapticPattern.Selection], host.Patterns);
        Assert.Equal((enabled, !enabled), (button.StateDefault!.IsRunning, button.StateDisabled!.IsRunning));
    }

    [Fact]
    public void DestroyLeavesAButtonAndItsLooksAtFullSizeWithoutListeners()
    {
        var button = WithLooks(new ButtonBase2 { StateDefault = new() { ScaleOnPress = new() }, StateDisabled = new() });
        button.OnClicked.Add(_ => Logger.Error("still listening"));
        button.SceneObject.Active = false;
        button.Activate(delay: 0, time: 1);
        button.EffectPunch(delay: 0);
        button.StateDefault!.OnPointerDown(default);
        host.Step(5);
        SceneObject[] scaled = [button.UiRect, button.StateDefault.UiRect, button.StateDefault.ScaleOnPress!];
        // This guards the test: if an effect had not started, full size after Destroy would prove
        // nothing.
        Assert.All(scaled, node => Assert.NotEqual(Vector3.One, node.LocalScale));

        button.Destroy();
        host.Step();
        Assert.All(scaled, node => Assert.Equal(Vector3.One, node.LocalScale));
        // The listener logs an error when called, so an empty error list shows that the tap
        // reached nobody.
        host.Tap(Middle);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AVideoButtonFollowsTheNetworkAndTheVideosWhileItShows()
    {
        Connectivity.IsOnline = false;
        // The wrapper learns of the lost connection with a delay. Waiting for it here ensures that
        // the button starts out offline.
        Assert.True(host.RunUntil(() => !ZRWrapper.Network.isConnected));
        var button = WithLooks(new ButtonBaseRV { HandlerRV = new(), StateDefault = new(), StateDisabled = new() });
        Assert.False(button.Enabled);

        Connectivity.IsOnline = true;
        Assert.True(host.RunUntil(() => button.Enabled));
    }

    [Fact]
    public void ASwitchReportsTapsAndEndsAtItsStopWhenDestroyedInMidSlide()
    {
        var toggle = new ButtonToggle { Handle = new() { AnchoredPosition = new(-40, 3) }, HandleOn = new(), HandleOff = new() };
        List<bool> heard = [];
        toggle.OnToggle.Add(source => heard.Add(source.IsOn));
        root.AddChild(Tappable(toggle).Holding(toggle.Handle));
        host.Tap(Middle);
        // The switch is already on after the tap, yet the tap and this assignment together must
        // give two reports, both reading true.
        toggle.IsOn = true;
        host.Step(4);
        // Strictly between the stops at -40 and 40, the handle is still sliding, so Destroy has a
        // slide to finish.
        Assert.InRange(toggle.Handle.AnchoredPosition.X, -39, 39);

        toggle.Destroy();
        host.Step();
        Assert.Equal([true, true], heard);
        Assert.Equal((new Vector2(40, 3), Quaternion.Identity), (toggle.Handle.AnchoredPosition, toggle.Handle.LocalRotation));
        Assert.Equal((true, false), (toggle.HandleOn.Active, toggle.HandleOff.Active));
    }

    private static UiRect Tappable(Component control) =>
        new UiRect { SizeDelta = new(200) }.With(control, new Button(), new TouchArea());

    /// <summary>
    /// Both looks must be set beforehand. They are laid over each other, so a tap in the middle
    /// meets whichever is showing.
    /// </summary>
    private T WithLooks<T>(T button) where T : ButtonBase2
    {
        root.AddChild(new UiRect().With(button).Holding(Tappable(button.StateDefault!), Tappable(button.StateDisabled!)));
        return button;
    }
}

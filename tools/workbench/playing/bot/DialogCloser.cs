using Zorvane.ZRPlugins;
using ZRW.Services;

namespace Vandrelle.Workbench;

/// <summary>Gets past dialogs and popups as a player would who wants neither to buy nor to watch anything.</summary>
internal sealed class DialogCloser
{
    private const int FramesBetweenTries = 20;

    /// <summary>Banners go by themselves, and some dialogs bring their buttons in late.</summary>
    private const int PatientTries = 15;

    private static readonly string[] WaysOn =
        ["ButtonNext", "ButtonRestart", "ButtonLater", "ButtonOk", "ButtonClose", "ButtonExit"];

    private DialogBase? dialog;
    private int frames;
    private int tries;

    public static bool IsNeeded => GameController.DialogView.HasDialogs || Pointer.IsOverInterface(Finger.Grip);

    /// <summary>A card of the kit or a popup of the publisher is up: the back key closes it.</summary>
    public static bool IsPopupUp =>
        Publisher.Kit.Overlay is not null || Scene.Find<ZRPRateUsPopup>() is not null || Scene.Find<NoInternetHUD>() is not null;

    public void Act()
    {
        if (++frames % FramesBetweenTries != 0) return;

        var top = GameController.DialogView.Dialogs is [.., { State: DialogState.OPEN } open] ? open : null;
        (dialog, tries) = (top, top == dialog ? tries + 1 : 0);
        if (IsPopupUp) Input.PressBack();
        else if (top is not null) Leave(top);
    }

    private void Leave(DialogBase top)
    {
        var buttons = top.SceneObject.GetAllBelow<Button>().Select(button => button.SceneObject)
            .Where(node => Play.CanTap(node) && node.GetAbove<ButtonBaseRV>() is null).ToList();
        var named = WaysOn.SelectMany(name => top.SceneObject.Tree().Where(node => node.Name == name))
            .FirstOrDefault(Play.CanTap);

        if (named is not null) Tap(named);
        else if (tries < PatientTries) return;
        else if (buttons.Count == 1 || (buttons.Count > 0 && tries % 2 == 0)) Tap(buttons[tries / 2 % buttons.Count]);
        else Input.PressBack();
    }

    private static void Tap(SceneObject node)
    {
        Input.Press(((UiRect)node).ScreenCenter);
        Input.Release(((UiRect)node).ScreenCenter);
    }
}

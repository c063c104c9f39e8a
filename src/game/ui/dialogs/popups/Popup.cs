namespace Vandrelle.Game.UI;

/// <summary>A small dialog around the end of a level. It leaves the stack's shade clear, and may close by itself.</summary>
public abstract class Popup : DialogBase
{
    private Tween? pendingClose;

    protected static Translations Texts => Controller.Model.Translations;

    public override void Init()
    {
        ShadeOpacity = 0;
        base.Init();
    }

    public virtual void OnClose() => Hide();

    public override void Destroy()
    {
        pendingClose?.Stop();
        base.Destroy();
    }

    /// <summary>Counts real time, so that it also goes while an ad or a slow-motion holds the game's clock.</summary>
    protected void CloseAfter(float seconds) => pendingClose = Tween.Call(seconds, OnClose, this).InRealTime();
}

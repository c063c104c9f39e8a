namespace Vandrelle.Game.Data;

/// <summary>The loading screen.</summary>
public sealed class ControllerInit : ControllerLocal
{
    public required DialogView DialogView { get; init; }
    public required Label loadingText { private get; init; }

    /// <summary>Raised when the loading has stopped for good.</summary>
    public Signal OnFailed { get; } = new();

    public override void Init()
    {
        DialogView.Init();
        Controller.Model.OnInited.Add(OnModelInited);
    }

    public override void Destroy()
    {
        DialogView.Destroy();
        Controller.Model.OnInited.Remove(OnModelInited);
    }

    /// <summary>In English: the translations may be the very thing that failed.</summary>
    public void ShowFailure(string message)
    {
        loadingText.Text = message;
        OnFailed.Raise();
    }

    private void OnModelInited() => loadingText.Text = Controller.Model.Translations.Get("loading");
}

namespace Vandrelle.Game.Data;

// From the publisher's ready signal to the game scene.
public sealed partial class Controller
{
    /// <summary>Set once the game scene has been asked for.</summary>
    public bool sceneTransitionReady;

    private ControllerInit? LoadingScreen => sceneController as ControllerInit;

    private static void BreadCrumb(string step) => ZRWrapper.AddBreadCrumb("Controller::OnZRWrapperReady: " + step);

    private async void OnZRWrapperReady()
    {
        BreadCrumb("Enter");
        ZRWrapper.ZRWrapperReady.Remove(OnZRWrapperReady);
        CustomLog.Log("ZRWrapperReady");

        var step = "fetching the sheets";
        try
        {
            var source = TSVSettings.Load();
            var (group, settingsText) = await ChooseGroup(source);
            await model.Init(group, settingsText, source);
            step = "opening the game scene";
            OpenGameScene();
        }
        catch (Exception error)
        {
            var failure = error as StartupFailure ?? new StartupFailure(step, error);
            Logger.Exception(failure);

            // A start that failed must not look like one still loading, or the player waits for a game that will not
            // come: the loading screen names the step that failed and stops its dots.
            LoadingScreen?.ShowFailure(failure.Message);
        }
    }

    /// <summary>The A/B group to start in, and the settings sheet if it had to be fetched to offer the choice.</summary>
    private async Task<(string Group, string? SettingsText)> ChooseGroup(TSVSettings source)
    {
        if (!Settings.IsDebug) return (Settings.ControlGroup, null);
        if (!string.IsNullOrEmpty(source.debugTestGroup)) return (source.debugTestGroup, null);

        model.Settings.Load();
        if (!model.Settings.ABTestSelector) return (Settings.ControlGroup, null);

        var text = await ControllerModel.GetSettingsAsync(source);
        if (SheetText.ColumnsOf(text) is not { } headers || LoadingScreen is not { } screen) return (Settings.ControlGroup, text);
        return (await AskTester(screen.DialogView, headers), text);
    }

    private Task<string> AskTester(DialogView view, string[] headers)
    {
        var group = Settings.ControlGroup;
        var answer = new TaskCompletionSource<string>();
        view.AddDialog<DialogABDebug>(picker => picker.Init(headers, group, chosen => group = chosen ?? group));
        StartRoutine(AnswerOnceClosed());
        return answer.Task;

        IEnumerator<Wait> AnswerOnceClosed()
        {
            yield return Wait.While(() => view.HasDialogs);
            answer.SetResult(group);
        }
    }

    private void OpenGameScene()
    {
        audio.Init();
        FirstCut.Rehearse();
        sceneTransitionReady = true;
        BreadCrumb("Before Load Scene");
        LoadScene(GameSceneName);
        BreadCrumb("After Load Scene");
        BreadCrumb("Exit");
    }
}

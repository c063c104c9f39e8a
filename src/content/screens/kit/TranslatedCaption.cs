using Vandrelle.Game.Data;

namespace Vandrelle.Content.Screens;

/// <summary>Keeps a label that no screen's code writes to in the player's language.</summary>
public sealed class TranslatedCaption(string key) : Component
{
    private Translations? translations;

    public string Key => key;

    protected override void OnEnable()
    {
        translations = Controller.Model.Translations;
        translations.OnTranslationChange.Add(Refresh);
        Refresh();
    }

    protected override void OnDisable() => translations?.OnTranslationChange.Remove(Refresh);

    private void Refresh() => SceneObject.Get<Label>()!.Text = translations!.Get(key);
}

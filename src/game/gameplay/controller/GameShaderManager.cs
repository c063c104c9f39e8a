namespace Vandrelle.Game.Gameplay;

/// <summary>Sets the blade's shadow and the reflections for all materials, and blends the sky to each level's style.</summary>
public sealed class GameShaderManager : Component
{
    private const string ShadowKeyword = "SHADOW_ON";
    private const float BlendSeconds = 0.5f;

    public required Texture BladeShadow { get; init; }

    /// <summary>The scale and the offset that lay <see cref="BladeShadow"/> over the world's x and z.</summary>
    public required Vector4 BladeShadowST { get; init; }

    public required Texture reflectionMap { private get; init; }
    public Material? Sky { get; init; }

    private static Settings Settings => Controller.Model.Settings;
    private static LevelDef? Level => GameController.Model.CurrentLevel?.Def;

    public void Init()
    {
        Material.Global.Set("__KnifeShadow", BladeShadow).Set("__KnifeShadow_ST", BladeShadowST);
        Material.Global.Set("_ReflectionMap", reflectionMap);
        Settings.OnSettingsChanged.Add(UpdateKnifeShadow);
    }

    public void Destroy()
    {
        Tween.StopAll(Sky);
        Settings.OnSettingsChanged.Remove(UpdateKnifeShadow);
    }

    public void UpdateKnifeShadow()
    {
        var opacity = Level?.BladeShadowOpacity ?? 0;
        Material.Global.Set("__KnifeShadowOpacity", opacity).SetKeyword(ShadowKeyword, Settings.HasKnifeShadow && opacity > 0);
    }

    public void SetLevel()
    {
        UpdateKnifeShadow();
        if (Sky is null || Level?.StyleDef is not { } style) return;

        Tween.StopAll(Sky);
        Sky.TweenColor("_Color2", style.ColorTop, BlendSeconds);
        Sky.TweenColor("_Color1", style.ColorBottom, BlendSeconds);
        Sky.TweenFloat("_Intensity", style.Intensity, BlendSeconds);
        Sky.TweenFloat("_Exponent", style.Exponent, BlendSeconds);
    }

    /// <summary>Does nothing: the level's set-up has shaded the scene already.</summary>
    public void GameStart() { }

    public void GameStop()
    {
        Tween.StopAll(Sky);
        Material.Global.SetKeyword(ShadowKeyword, false);
    }
}

namespace Vandrelle.Game.UI;

/// <summary>A tap on a tile of the second shop.</summary>
public sealed class BladeEventV2 : BladeEvent;

/// <summary>A tile of the second shop, which greys the picture of a locked blade and leaves its backing alone.</summary>
public sealed class DialogBladeItemV2 : DialogBladeItem
{
    private ImageEffect? iconEffect;

    public DialogBladeItemV2() => OnClick = new BladeEventV2();

    protected override void OnCreate()
    {
        base.OnCreate();
        iconEffect = Parts.icon.SceneObject.Get<ImageEffect>();
    }

    protected override void ShowLocked() => iconEffect?.Set(effectFactor: 1, colorFactor: 0.5f);

    protected override void ShowUnlocked(bool isNew) => iconEffect?.Set(effectFactor: 0, colorFactor: 0);
}

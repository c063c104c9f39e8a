namespace Vandrelle.Core;

/// <summary>Switches its node off outside development builds.</summary>
public sealed class HideDebugOnProd : Component
{
    protected override void OnCreate()
    {
        if (!App.IsDevelopment) SceneObject.Active = false;
    }
}

namespace Vandrelle.Game.UI;

// The picture of the clean blade, and the mask of the rust over it.
public sealed partial class DialogSharpening
{
    private const string RustTexture = "_RustTex";

    private RenderTexture? rt;

    /// <summary>Disabled between its renders.</summary>
    public required Camera cameraUI { get; init; }

    /// <summary>Fitted into its parent, the picture area. Its material takes the rust.</summary>
    public required RawImage RTImage { get; init; }

    /// <summary>Opaque where there is rust left.</summary>
    public Texture? rtRust { get; private set; }

    /// <summary>Backs the camera away until the sphere around the blade fills the height of its picture.</summary>
    /// <remarks>The camera takes its aspect from its target.</remarks>
    public static void FocusCameraOnObject(Camera camera, BladeSharpen model, float margin)
    {
        var bounds = model.Bounds;
        var distance = bounds.Extents.Length() * margin / MathF.Sin(camera.FieldOfView * Maths.DegreesToRadians / 2);
        camera.SceneObject.Position = bounds.Center - Vector3.UnitZ * distance;
        camera.SceneObject.LocalPosition += model.Data?.Def.SharpeningOffset ?? default;
    }

    public void BuildRenderTextures()
    {
        if (blade is null || RTImage.UiRect.Parent is not UiRect { Size: var area }) return;
        cameraUI.Target = rt = new RenderTexture(Math.Max((int)area.X, 1), Math.Max((int)area.Y, 1));
        RTImage.SceneObject.Get<AspectFitter>()?.Aspect = cameraUI.Aspect;
        FocusCameraOnObject(cameraUI, blade, margin: 1);

        blade.SetRustMode(true);
        rtRust = blade.RenderRust(cameraUI);
        blade.SetRustMode(false);
        cameraUI.Render();

        painter.Init(rtRust);
        RTImage.Texture = rt;
        RTImage.Material?.Set(RustTexture, rtRust);
    }

    /// <summary>Shows the blade off, live.</summary>
    public void RotateBlade()
    {
        // The last specks would hang in the air where the blade was.
        RTImage.Material?.Set(RustTexture, (Texture?)null);
        (cameraUI.Target, cameraUI.Enabled) = (rt, true);
        blade?.SceneObject.TweenLocalAngles(new(0, -720, 0), 2).Eased(Ease.InOutCubic);
    }

    private void ReleasePictures()
    {
        painter.Destroy();
        rt?.Destroy();
        rtRust?.Destroy();
        (cameraUI.Enabled, cameraUI.Target, RTImage.Texture, rt, rtRust) = (false, null, null, null, null);
        RTImage.Material?.Set(RustTexture, (Texture?)null);
    }
}

namespace Vandrelle.Game.UI;

// The picture of the clean blade, and the mask of the rust over it.
public sealed partial class DialogSharpening
{
    private const string RustTexture = "_RustTex";

    /// <summary>Frames over which the rust is painted. The dialog stays clear for longer than that before it fades in.</summary>
    private const int RustSteps = 12;

    /// <summary>Kept from one opening to the next: the same blade looks the same on the bench, and another is drawn over it.</summary>
    private RenderTexture? rt;

    /// <summary>The blade that <see cref="rt"/> shows at rest; none while it shows anything else.</summary>
    private string? drawnBlade;

    /// <summary>Kept as <see cref="rt"/> is, and drawn again at each opening of the same size.</summary>
    private RustMask? mask;

    private IEnumerator<int>? pictures;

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

    /// <summary>
    /// Draws the blade as the bench will show it, ahead of the bench's opening: that drawing is the costly part of the
    /// pictures, and the opening then only finds it done. Nothing is drawn without a renderer, or when it is drawn already.
    /// </summary>
    /// <param name="holder">Where the bench opens, so that it is laid out as it will be.</param>
    public static void PrepareBlade(UiRect holder, BladeData bladeData)
    {
        var modelKey = BladeSharpen.PoolKeyOf(bladeData.Def.Model);
        if (RenderDevice.Current is null || !Pooler.Contains(modelKey)) return;

        // Spawned without being stacked, and put back within this frame: nobody sees it.
        if (Pooler.Spawn<DialogSharpening>(holder) is not { } bench) return;
        bench.SetSizeStretched();
        bench.blade = Pooler.Spawn<BladeSharpen>(modelKey, bench.bladeHolder)?.Init(bladeData);
        if (bench.blade is { } model && bench.RTImage.UiRect.Parent is UiRect { Size: var area } parent
            && !bench.AimAt(model, area, PixelsOnScreen(parent)))
            bench.DrawBlade(model);
        bench.Destroy();
    }

    /// <summary>
    /// Makes both pictures over the first frames, while the dialog is still clear: the whole of it in one frame would be a
    /// hitch the player feels.
    /// </summary>
    public void BuildRenderTextures()
    {
        if (blade is null || RTImage.UiRect.Parent is not UiRect { Size: var area } parent) return;
        pictures = MakePictures(blade, area, PixelsOnScreen(parent)).GetEnumerator();
        StartRoutine(DoMakePictures());
    }

    /// <summary>Done at once with what is left, should the dialog have come up before the frames ran out.</summary>
    private void FinishPictures()
    {
        while (pictures?.MoveNext() == true) { }
        pictures = null;
    }

    private IEnumerator<Wait> DoMakePictures()
    {
        while (pictures?.MoveNext() == true) yield return Wait.Frame;
        pictures = null;
    }

    /// <param name="area">The rust has a pixel for each unit of the picture area, whatever the screen, so that play is the same.</param>
    /// <param name="shown">The blade is drawn no finer than the screen shows it.</param>
    private IEnumerable<int> MakePictures(BladeSharpen model, Vector2 area, Vector2 shown)
    {
        var isDrawn = AimAt(model, area, shown);
        model.SetRustMode(true);
        var rust = ClearedMask(Math.Max((int)area.X, 1), Math.Max((int)area.Y, 1));
        var rustAt = model.ProjectRust(cameraUI, rust);
        model.SetRustMode(false);
        yield return 0;

        if (!isDrawn)
        {
            DrawBlade(model);
            yield return 0;
        }

        RTImage.Texture = rt;
        foreach (var step in rust.Paint(rustAt, RustSteps)) yield return step;

        rtRust = rust.Texture;
        painter.Init(rtRust);
        RTImage.Material?.Set(RustTexture, rtRust);
    }

    private RustMask ClearedMask(int width, int height)
    {
        if (mask?.HasSize(width, height) == true)
        {
            mask.Clear();
            return mask;
        }

        mask?.Texture.Destroy();
        return mask = new RustMask(width, height);
    }

    /// <summary>Sizes the picture and frames the blade in it; true when the picture shows this blade already.</summary>
    private bool AimAt(BladeSharpen model, Vector2 area, Vector2 shown)
    {
        var size = Vector2.Min(shown, area);
        var (width, height) = (Math.Max((int)size.X, 1), Math.Max((int)size.Y, 1));
        var fits = rt is { Width: var w, Height: var h } && (w, h) == (width, height);
        var isDrawn = fits && drawnBlade == model.Data?.Def.Model;
        if (!fits)
        {
            rt?.Destroy();
            // Shown at the size it is drawn, and on the canvas alone, it needs no mipmaps: on a software renderer they
            // cost as much as the picture.
            rt = new RenderTexture(width, height) { HasMipmaps = false };
        }

        // Another blade is drawn over the same target, which is costly to make.
        if (!isDrawn) drawnBlade = null;

        cameraUI.Target = rt;
        RTImage.SceneObject.Get<AspectFitter>()?.Aspect = cameraUI.Aspect;
        FocusCameraOnObject(cameraUI, model, margin: 1);
        return isDrawn;
    }

    private void DrawBlade(BladeSharpen model)
    {
        cameraUI.Render();
        drawnBlade = model.Data?.Def.Model;
    }

    /// <summary>The size of a rectangle in the screen's pixels.</summary>
    private static Vector2 PixelsOnScreen(UiRect rect) =>
        rect.WorldRect.Size * (rect.GetAbove<RootCanvas>()?.PixelsPerUnit ?? 1);

    /// <summary>Shows the blade off, live.</summary>
    public void RotateBlade()
    {
        (cameraUI.Target, cameraUI.Enabled, drawnBlade) = (rt, true, null);
        blade?.SceneObject.TweenLocalAngles(new(0, -720, 0), 2).Eased(Ease.InOutCubic);
    }

    private void ReleasePictures()
    {
        pictures = null;
        painter.Destroy();
        (cameraUI.Enabled, cameraUI.Target, RTImage.Texture, rtRust) = (false, null, null, null);
        RTImage.Material?.Set(RustTexture, (Texture?)null);
    }
}

namespace Vandrelle.Game.Gameplay;

/// <summary>A collectable hidden in an object. Once the cuts have passed it, it flies up to the player in slow motion.</summary>
public sealed class TrayObject : Component
{
    private const string Transition = "_Transition";

    private TrayNew? tray;
    private MeshRenderer? renderer;

    /// <summary>The object that it lies in. The end of a cut through that frees it without waiting for the blade to rise.</summary>
    public ObjectSlice? parentObject { get; init; }

    /// <summary>The x, in its own space, that has to pass the blade.</summary>
    public float cutOffPlane { get; init; }

    /// <summary>Its size when it is shown to the player.</summary>
    public float scale { get; init; } = 1;

    public AudioClip? clipCollect { get; init; }

    private static Settings Settings => Controller.Model.Settings;

    private float Hiddenness
    {
        get;
        set
        {
            field = value;
            foreach (var material in renderer?.OwnMaterials() ?? []) material.Set(Transition, value);
        }
    }

    public void Init(TrayNew tray)
    {
        (this.tray, renderer) = (tray, SceneObject.GetBelow<MeshRenderer>());
        Hiddenness = 1;
        parentObject?.OnCutEnd.Add(OnCutEnded);
    }

    public void Hide() => renderer?.Enabled = false;

    public void Show() => renderer?.Enabled = true;

    public void OnSliceEnd()
    {
        if (tray is not null && SceneObject.PointToWorld(new(cutOffPlane, 0, 0)).X >= 0) Collect(tray);
    }

    public void Destroy()
    {
        parentObject?.OnCutEnd.Remove(OnCutEnded);
        SceneObject.StopTweens();
        GameSpeed.EndSlowMotion(this);
        tray = null;
        SceneObject.Destroy();
    }

    protected override void OnDispose() => GameSpeed.EndSlowMotion(this);

    private void OnCutEnded(SliceRange range) => OnSliceEnd();

    private void Collect(TrayNew from)
    {
        if (Settings.HasSound) SceneObject.Get<AudioSource>()?.PlayOneShot(clipCollect);
        from.RemoveTrayObject(this);
        tray = null;
        SceneObject.SetParent(GameController.Game?.SceneObject, keepWorldPose: true);
        GameSpeed.BeginSlowMotion(this, Settings.HiddenBulletTime);
        Fly(GameController.Instance.CameraWorld).InRealTime().OnComplete(Destroy);
        GameController.Instance.PlayConfettiCorner(false);
    }

    private Sequence Fly(Camera camera)
    {
        var (node, spot) = (SceneObject, Settings.HiddenPosition);
        // At a speed of 0 the flight would never end and the slow motion would stay on; it flies at speed 1 then.
        var second = Settings.HiddenTime > 0 ? 1 / Settings.HiddenTime : 1;
        var (near, shown) = (camera.ViewportToWorld(spot - Vector3.UnitZ), camera.ViewportToWorld(spot));
        return Tween.Sequence(node)
            .At(0, Tween.To(() => Hiddenness, value => Hiddenness = value, 0, second, node))
            .At(0, node.TweenLocalAngles(new(0, Settings.HiddenRotation, 0), 1.3f * second).Eased(Ease.InOutCubic))
            .At(0, node.TweenScale(Settings.HiddenScale * scale, 0.8f * second))
            .At(0, node.TweenPath(node.Position, near, shown, 1.5f * second).Eased(Ease.OutCubic))
            .At(1.2f * second, node.TweenPosition(camera.ViewportToWorld(spot + new Vector3(1, 0, 2)), second).Eased(Ease.InCubic));
    }
}

namespace Vandrelle.Game.Gameplay;

/// <summary>Lifts the paper out of the broken cookie on its node, brings it before the camera and unrolls it.</summary>
public sealed class ObjectFortune : Component
{
    private const float LiftTime = 1.3f;

    private ObjectShatter? obj;
    private Sequence? seq;

    /// <summary>On the paper, which lies along its z and is read from its +x. It unrolls on the trigger "Unroll".</summary>
    public required StateMachine fortuneMessage { get; init; }

    public required CookieText fortuneTextFactory { get; init; }
    public AudioClip? clipShatter { get; init; }

    private SceneObject Paper => fortuneMessage.SceneObject;

    protected override void OnEnable()
    {
        Paper.Active = false;
        obj = SceneObject.Get<ObjectShatter>();
        obj?.OnCutEnd.Add(OnCutEnded);
    }

    protected override void OnDisable()
    {
        seq?.Stop();
        obj?.OnCutEnd.Remove(OnCutEnded);
        (seq, obj) = (null, null);
    }

    private void OnCutEnded(SliceRange range)
    {
        if (obj is null) return;
        fortuneTextFactory.SetText(Controller.Model.Translations.GetFortuneRandom(), obj.Game.LevelData.Def.StyleDef.ColorGeneric);
        Paper.Active = true;

        // Each stage starts the reveal afresh; two at once would fight over the paper and cheer twice.
        seq?.Stop();
        seq = Reveal(GameController.Instance);
        Controller.Audio.PlayOneShot(clipShatter);
    }

    private Sequence Reveal(GameController controller)
    {
        var (camera, eye) = (controller.CameraWorld, controller.CameraWorld.SceneObject);
        var ray = camera.RayThrough(camera.PixelSize * new Vector2(0.5f, 0.55f));
        var facing = Rotations.Look(eye.Right, eye.Up);
        return Tween.Sequence(SceneObject)
            .Pause(LiftTime)
            .Then(Tween.To(() => Paper.Rotation, value => Paper.Rotation = value, facing, 1, Paper))
            .Then(() => fortuneMessage.SetTrigger("Unroll"))
            .Pause(0.6f)
            .Then(controller.PlayConfetti2)
            .Pause(0.15f)
            .Then(() => Controller.Audio.PlayOneShot(controller.AudioLevelWin))
            .At(LiftTime, () => Paper.Get<RigidBody>()?.IsKinematic = true)
            .At(LiftTime, Paper.TweenPosition(ray.Origin + ray.Direction * (camera.Near + 1), 1.3f).Eased(Ease.OutBack));
    }
}

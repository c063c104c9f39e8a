namespace Vandrelle.Game.Gameplay;

/// <summary>Lifts the paper out of the broken cookie on its node, brings it before the camera and unrolls it.</summary>
public sealed class ObjectFortune : Component
{
    private const float LiftTime = 1.3f;

    private ObjectShatter? obj;
    /// <summary>The latest reveal.</summary>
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
        // A cookie broken in stages may still have its earlier reveals under way.
        Tween.StopAll(this);
        obj?.OnCutEnd.Remove(OnCutEnded);
        (seq, obj) = (null, null);
    }

    private void OnCutEnded(SliceRange range)
    {
        if (obj is null) return;
        fortuneTextFactory.SetText(Controller.Model.Translations.GetFortuneRandom(), obj.Game.LevelData.Def.StyleDef.ColorGeneric);
        Paper.Active = true;

        // Each stage that breaks lifts the paper and cheers anew. A later reveal takes the paper on from where the
        // earlier one has brought it, toward the same place, so it never jumps.
        seq = Reveal(GameController.Instance);
        Controller.Audio.PlayOneShot(clipShatter);
    }

    private Sequence Reveal(GameController controller)
    {
        var (camera, eye) = (controller.CameraWorld, controller.CameraWorld.SceneObject);
        var ray = camera.RayThrough(camera.PixelSize * new Vector2(0.5f, 0.55f));
        var facing = Rotations.Look(eye.Right, eye.Up);
        return Tween.Sequence(this)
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

namespace Vandrelle.Engine;

/// <summary>A behaviour on a node. An error in one of its callbacks is logged and ends only that call.</summary>
public abstract class Component : IMortal
{
    private SceneObject? node;
    private bool isCreated;
    private bool hadFirstFrame;

    internal enum Callback { Create, Enable, FirstFrame, Frame, LateFrame, PhysicsStep, Disable, Dispose }

    public SceneObject SceneObject => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene: only then does it hear the frame.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsScheduled { get; set; }

    internal bool IsOnNode => node is not null;

    /// <summary>Runs the steps at once up to their first wait. They stop when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopRoutines() => Routines.StopAll(this);

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public void Detach() => Scene.DestroyLater(this);

    public override string ToString() => $"{node?.Name} ({GetType().Name})";

    /// <summary>Once, when the node's whole tree has entered the scene, whether or not it is active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's <see cref="OnFrame"/>, the routines and the tweens.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, when a component that was created is destroyed.</summary>
    protected virtual void OnDispose() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    protected internal virtual void OnBackgroundChanged(bool isInBackground) { }

    internal void AttachTo(SceneObject owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{this} is already on a node.");

    internal void Create()
    {
        if (isCreated) return;
        isCreated = true;
        Call(Callback.Create);
    }

    internal void RefreshActivity()
    {
        var running = isCreated && Enabled && !IsDestroyed && SceneObject.IsActiveInScene;
        if (running == IsRunning) return;
        IsRunning = running;
        if (running) Scene.Schedule(this);
        Call(running ? Callback.Enable : Callback.Disable);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        Enabled = false;
        StopRoutines();
        if (isCreated) Call(Callback.Dispose);
        IsDestroyed = true;
        SceneObject.Forget(this);
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.FirstFrame when !hadFirstFrame: hadFirstFrame = true; OnFirstFrame(); break;
                case Callback.Frame when hadFirstFrame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Dispose: OnDispose(); break;
            }
        }
        catch (Exception error)
        {
            Logger.Exception(error);
        }
    }
}

namespace Vandrelle.SlicerNew;

/// <summary>A small behaviour under a tray object, which that object starts, steps and ends.</summary>
public abstract class ObjectSubBase : Component
{
    private ObjectBase? obj;

    protected ObjectBase Owner => obj ?? throw new InvalidOperationException($"{this} is not in play.");

    /// <summary>Between its object's start and end of it.</summary>
    protected bool IsInPlay => obj is not null;

    public void Init(ObjectBase obj)
    {
        (SceneObject.Active, this.obj) = (true, obj);
        OnInit();
    }

    /// <summary>In each frame of play, before the object's own step.</summary>
    public abstract void OnUpdate();

    public virtual void Destroy()
    {
        SceneObject.StopTweens();
        obj = null;
    }

    protected virtual void OnInit() { }
}

namespace Vandrelle.Game.UI;

/// <summary>Something with values, told apart by an id, that markers can ride on.</summary>
public interface IFollowable<T>
{
    /// <summary>Raised with true when the change is instant.</summary>
    BoolEvent OnFollowChanged { get; }

    (bool Exists, T Value) GetFollowValue(string id);
}

/// <summary>A marker that stays at the height of one of its target's values, and is invisible while there is none.</summary>
public sealed class FollowTarget : BaseBehaviour
{
    public required SceneObject TargetGO { get; init; }
    public string Id { get; init; } = "";

    private IFollowable<Vector2>? Target => field ??= TargetGO.Get<IFollowable<Vector2>>();

    public void OnUpdate(bool isInstant)
    {
        var (exists, value) = Target?.GetFollowValue(Id) ?? default;
        SceneObject.Get<FadeGroup>()?.Alpha = exists ? 1 : 0;
        if (exists) SceneObject.LocalPosition = SceneObject.LocalPosition with { Y = value.Y };
    }

    protected override void OnEnable()
    {
        Target?.OnFollowChanged.Add(OnUpdate);
        OnUpdate(isInstant: true);
    }

    protected override void OnDisable() => Target?.OnFollowChanged.Remove(OnUpdate);
}

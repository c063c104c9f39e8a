namespace Vandrelle.Game.UI;

/// <summary>A control that shrinks while it is pressed.</summary>
public interface IPressFeedback : IPressHandler
{
    /// <summary>The part that shrinks. It is not the control's own rectangle, whose scale stays free for other effects.</summary>
    UiRect? ScaleOnPress { get; }

    float ScaleFactor { get; }
    float ScaleTime { get; }
}

/// <summary>The press animation that all buttons share.</summary>
internal static class PressFeedback
{
    public const float DefaultScale = 0.93f;
    public const float DefaultTime = 0.15f;

    public static void ShowPressed(this IPressFeedback control, bool isPressed)
    {
        control.ScaleOnPress?.StopTweens();
        control.ScaleOnPress?.TweenScale(isPressed ? control.ScaleFactor : 1, control.ScaleTime);
    }

    /// <summary>Stops the node's tweens and puts it back at full size.</summary>
    public static void RestoreScale(this SceneObject node)
    {
        node.StopTweens();
        node.LocalScale = Vector3.One;
    }
}

namespace Vandrelle.Kit;

public enum CardKind { RewardedVideo, Interstitial, MoreApps }

/// <summary>A card that covers the screen and catches every touch.</summary>
/// <param name="Root">Its tree, not yet in the scene.</param>
/// <param name="CloseClicked">Raised by its close button.</param>
/// <param name="ShowTimeLeft">Called every frame of a countdown with the seconds left and the seconds in all.</param>
public sealed record CardView(SceneObject Root, Signal CloseClicked, Action<float, float> ShowTimeLeft);

/// <summary>A notification on a banner at the top of the window, which takes touches on itself alone.</summary>
/// <param name="Root">Its tree, not yet in the scene.</param>
/// <param name="Tapped">Raised when the player taps it.</param>
/// <param name="Leave">Takes it out of sight, and then destroys its root. From then on it takes no touch.</param>
public sealed record NoticeView(SceneObject Root, Signal Tapped, Action Leave);

/// <summary>The looks of the stand-in, which the game's content supplies so that they match its screens.</summary>
public interface IKitViews
{
    CardView Card(CardKind kind);

    SceneObject Banner(int height);

    NoticeView Notice(Notification notification);

    /// <summary>The consent popup. It gives its answer through the game's facade and destroys itself.</summary>
    SceneObject Consent();
}

namespace Vandrelle.Game.UI;

/// <summary>A word of praise that pops in letter by letter, and removes itself.</summary>
public sealed class Message : PoolableUI
{
    private const float FadeSeconds = 0.2f;
    private const float ShownSeconds = 1.3f;

    public required TextAnim Description { get; init; }
    public required FadeGroup CanvasGroup { get; init; }

    /// <summary>Without a text it picks a congratulation.</summary>
    public Message Init(string? text, Color color)
    {
        UiRect.Stretch();
        (Description.UiRect.LocalScale, Description.UiRect.AnchoredPosition) = (Vector3.One, Vector2.Zero);
        if (string.IsNullOrEmpty(text)) text = Controller.Model.Translations.GetCongratsRandom() ?? "Awesome";
        Description.Init(text, 0, 0.6f, color);
        CanvasGroup.TweenAlpha(1, FadeSeconds).From(0);
        CanvasGroup.TweenAlpha(0, FadeSeconds).Delayed(ShownSeconds).OnComplete(Destroy);
        return this;
    }

    public override void Destroy()
    {
        UiRect.StopTweens();

        // Whatever is wrong with the letters, the message must still go back to its pool, faded out.
        Quietly(() => Description.Destroy());
        Quietly(() => Description.UiRect.StopTweens());
        Quietly(() => Description.UiRect.LocalScale = Vector3.One);
        CanvasGroup.StopTweens();
        CanvasGroup.Alpha = 0;
        base.Destroy();
    }

    private static void Quietly(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
        }
    }
}

namespace Vandrelle.Game.UI;

/// <summary>The dot on a button that counts what waits behind it.</summary>
public sealed record CountBadge(SceneObject Dot, Label Text)
{
    /// <summary>A count of nothing hides it.</summary>
    public void Show(int count)
    {
        Dot.Active = count > 0;
        Text.Text = count.ToResourceValue();
    }
}

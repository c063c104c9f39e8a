namespace Vandrelle.Game.UI;

/// <summary>A screen that puts up pictures besides those that its template holds, such as a part it makes as it opens.</summary>
public interface IShowsMorePictures
{
    IEnumerable<Texture> MorePictures { get; }
}

namespace Vandrelle.Game.UI;

/// <summary>A cell of the level select.</summary>
public abstract class DialogLevelItemBase : PageTile
{
    /// <summary>Shows the present state of what the cell stands for.</summary>
    public virtual void UpdateData() { }

    protected static Sprite? LoadPicture(string path)
    {
        var picture = Pictures.Load(path);
        if (picture is null) Logger.Warning($"COULD NOT LOAD IMAGE: {path[(path.LastIndexOf('/') + 1)..]}");
        return picture;
    }
}

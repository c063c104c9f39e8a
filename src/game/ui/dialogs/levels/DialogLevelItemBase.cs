namespace Vandrelle.Game.UI;

/// <summary>A cell of the level select.</summary>
public abstract class DialogLevelItemBase : PageTile
{
    /// <summary>Shows the present state of what the cell stands for.</summary>
    public virtual void UpdateData() { }

    protected static Sprite? LoadPicture(string folder, string name)
    {
        var picture = Pictures.Load(folder + name);
        if (picture is null) Logger.Warning($"COULD NOT LOAD IMAGE: {name}");
        return picture;
    }
}

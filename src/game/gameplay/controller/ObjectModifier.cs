namespace Vandrelle.Game.Gameplay;

/// <summary>A change to one object of a tray that lasts for as long as the same level is played again.</summary>
public sealed record ObjectModifier(int LevelId, string LinkId, ObjectModifier.ObjectAction Action)
{
    public enum ObjectAction { NONE, REMOVE }
}

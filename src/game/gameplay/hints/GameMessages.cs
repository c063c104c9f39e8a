namespace Vandrelle.Game.Gameplay;

/// <summary>Congratulates the player on a slice, one message at a time.</summary>
public sealed class GameMessages : BaseBehaviour
{
    private readonly Pooler.PoolableTracker poolables = new();

    public required UiRect holder { private get; init; }

    /// <summary>Does nothing: the spawner is ready as soon as it exists.</summary>
    public void Init() { }

    public void Destroy() => poolables.Destroy();

    /// <summary>While a message is showing, the request is dropped.</summary>
    public void AddMessage()
    {
        if (!Controller.Model.Settings.MessagesEnabled || poolables.Count > 0) return;
        if (GameController.Model.CurrentLevel is not { } level) return;

        Pooler.Spawn<Message>(holder, poolables.Track)?.Init(null, level.Def.StyleDef.ColorUIMessage);
    }
}

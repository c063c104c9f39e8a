namespace Vandrelle.Game.Gameplay;

// PENDING: gameplay
public sealed class GameController : ControllerLocal
{
    public static GameModel Model { get; } = new();
    public static GameBase? Game => null;
    public static ZRW.Services.IZRWAnalyticsServices.MissionStartedData LastMissionData => default;

    public override void Init() { }

    public override void Destroy() { }
}

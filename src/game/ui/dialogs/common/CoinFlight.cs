namespace Vandrelle.Game.UI;

/// <summary>Five coins that fly from a dialog to the HUD's counter, one after another.</summary>
/// <param name="Dialog">The coins are spawned under it.</param>
/// <param name="Track">The dialog's tracker, which hands back the coins that are still flying when it closes.</param>
public sealed record CoinFlight(DialogBase Dialog, PoolTracker Track)
{
    public const int CoinCount = 5;

    /// <summary>What lifts a flight in front of the screen that it crosses.</summary>
    public static readonly Vector3 InFront = new(0, 0, -2);

    private const float Interval = 0.15f;

    /// <summary>How far from the origin a coin may start, either way.</summary>
    public Vector2 Scatter { get; init; } = new(20);

    /// <summary>The scale at the start of the flight and at its end.</summary>
    public Vector2 Scale { get; init; } = new(1, 0.3f);

    /// <summary>The coin whose arrival is reported.</summary>
    public int PayingCoin { get; init; }

    private static ResourceUI Counter => GameController.UI.Coins;
    private static Vector3 Destination => Counter.BlinkTarget.Position + InFront;

    /// <summary>Flies <see cref="ParticleUI"/> coins along the dialog's curves.</summary>
    public void Launch(Vector3 origin, Action onArrival, ParticleCurves? curves = null) =>
        Launch<ParticleUI>(origin, onArrival, (coin, start, delay, arrive) => coin.Init(start, Destination, new()
        {
            Delay = delay,
            ScaleStart = Scale.X,
            ScaleEnd = Scale.Y,
            RotationInitial = 0,
            Target = Counter.ParticleTarget,
        }, arrive, curves));

    /// <summary>Flies <see cref="ResourceParticleUI"/> coins, whose template shapes the flight.</summary>
    public void LaunchResources(Vector3 origin, Action onArrival, Sprite? sprite = null) =>
        Launch<ResourceParticleUI>(origin, onArrival, (coin, start, delay, arrive) =>
            coin.Init(sprite, delay, start, Destination, arrive, Counter.ParticleTarget, Scale));

    private void Launch<T>(Vector3 origin, Action onArrival, Action<T, Vector3, float, Action?> fly) where T : PoolableUI
    {
        for (var i = 0; i < CoinCount; i++)
        {
            var arrive = i == PayingCoin ? onArrival : null;
            var offset = new Vector3(Chance.Between(-Scatter.X, Scatter.X), Chance.Between(-Scatter.Y, Scatter.Y), 0);
            if (Pooler.Spawn<T>(typeof(T).Name, Dialog.UiRect, Track) is { } coin) fly(coin, origin + offset + InFront, i * Interval, arrive);
            else arrive?.Invoke();
        }
    }
}

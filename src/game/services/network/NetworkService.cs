namespace ZRW.Services;

/// <summary>Watches whether the device is online.</summary>
public sealed class NetworkService : ZRWService
{
    private bool wasConnected;

    /// <summary>Raised on every change, and on the first frame that finds a connection.</summary>
    public Signal OnStatusChanged { get; } = new();

    public bool isConnected { get; private set; }

    /// <summary>Pretends to be offline.</summary>
    public bool forceOff { get; set; }

    public bool HasInternetConnection() => isConnected;

    public void ShowNoInternetConnectionMessage() => NoInternetHUD.Show();

    protected override void OnCreate() => isConnected = Connectivity.IsOnline;

    protected override void OnFrame()
    {
        isConnected = !forceOff && Connectivity.IsOnline;
        if (isConnected == wasConnected) return;
        wasConnected = isConnected;
        OnStatusChanged.Raise();
    }
}

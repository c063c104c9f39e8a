namespace Vandrelle.Engine;

/// <summary>Joins the game to platform libraries that it cannot reference: calls go out by name, messages come back.</summary>
public static class NativeBridge
{
    private static readonly Dictionary<string, INativeObject> classes = [];

    static NativeBridge() => App.OnShutdown(classes.Clear);

    /// <summary>False on a platform without any native library.</summary>
    public static bool IsAvailable => classes.Count > 0;

    /// <summary>Offers a class; <paramref name="statics"/> answers its static methods.</summary>
    public static void Register(string className, INativeObject statics) => classes[className] = statics;

    public static INativeObject? FindClass(string className) => classes.GetValueOrDefault(className);

    /// <summary>Delivers a message to the named node at the start of the next frame. Any thread may send.</summary>
    public static void Send(string nodeName, string method, string argument) =>
        MainThread.Post(() => Deliver(nodeName, method, argument));

    private static void Deliver(string nodeName, string method, string argument)
    {
        var receivers = Scene.Find(nodeName)?.Components.OfType<INativeReceiver>().ToArray() ?? [];
        if (!receivers.Any(receiver => receiver.Receive(method, argument)))
            Logger.Warning($"Nothing on {nodeName} takes the message {method}.");
    }
}

namespace Zorvane.ZRPlugins;

/// <summary>Takes one facade's replies on the kit's scene object.</summary>
internal sealed class ZRPDelegate : Component, INativeReceiver
{
    private readonly Dictionary<string, Action<KitReply>?> handlers = [];

    /// <summary>Listens to a message. One without a handler is only logged.</summary>
    public ZRPDelegate On(string method, Action<KitReply>? handler = null)
    {
        handlers[method] = handler;
        return this;
    }

    public bool Receive(string method, string argument)
    {
        if (!handlers.TryGetValue(method, out var handler)) return false;
        var reply = new KitReply(method, argument);
        Logger.Info($"ZRPDelegate::{reply}");
        handler?.Invoke(reply);
        return true;
    }
}

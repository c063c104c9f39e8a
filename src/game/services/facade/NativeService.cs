/*
 * Wraps a service object that ZRPCore.ServiceManager hands out under the getter's name. Call, Ask
 * and AskText go through Connect, which fetches the object once and keeps it until shutdown.
 */
namespace Zorvane.ZRPlugins;

/// <summary>One service object of the kit, fetched on first use. Where there is no kit, every call answers nothing.</summary>
internal sealed class NativeService
{
    private readonly string getter;
    private readonly string missingError;
    private INativeObject? instance;

    public NativeService(string facade, string getter, string? missingError = null)
    {
        this.getter = getter;
        this.missingError = $"{facade}::AndroidImpl: {missingError ?? "failed to get native instance."}";
        App.OnShutdown(() => instance = null);
    }

    public INativeObject? Connect()
    {
        // A failed fetch is not remembered: the next call tries again and logs the error again.
        // Without a bridge this returns null silently.
        if (instance is not null || !NativeBridge.IsAvailable) return instance;
        instance = ZRPCore.ServiceManager?.Call(getter) as INativeObject;
        if (instance is null) Logger.Error(missingError);
        return instance;
    }

    public object? Call(string method, params ReadOnlySpan<object?> arguments) => Connect()?.Call(method, arguments);

    /// <summary>
    /// Anything but a boolean true counts as no, including a missing kit.
    /// </summary>
    public bool Ask(string method, params ReadOnlySpan<object?> arguments) => Call(method, arguments) is true;

    public string AskText(string method, params ReadOnlySpan<object?> arguments) => Call(method, arguments) as string ?? "";
}

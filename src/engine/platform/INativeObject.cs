namespace Vandrelle.Engine;

/// <summary>An object of the platform, called by method name.</summary>
public interface INativeObject
{
    /// <summary>Gives the method's result: a bool, a text, another native object, or nothing.</summary>
    object? Call(string method, params ReadOnlySpan<object?> arguments);
}

/// <summary>A component that hears what the platform sends to its node.</summary>
public interface INativeReceiver
{
    /// <summary>False when the message is not one of this component's.</summary>
    bool Receive(string method, string argument);
}

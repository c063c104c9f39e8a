namespace Vandrelle.Kit;

/// <summary>One service object of the stand-in.</summary>
internal abstract class KitService(StandInKit kit) : INativeObject
{
    // Readiness is polled every frame, and boxing each answer would make garbage.
    private static readonly object yes = true;
    private static readonly object no = false;

    protected StandInKit Kit => kit;
    protected KitSettings Settings => kit.Settings;
    protected bool Refuses => Settings.Fault == KitFault.Refuses;

    /// <summary>The game has set the kit up.</summary>
    public virtual void Start() { }

    public abstract object? Call(string method, params ReadOnlySpan<object?> arguments);

    protected static object Answer(bool value) => value ? yes : no;

    /// <summary>Runs a method that has no result.</summary>
    protected static object? Do(Action method)
    {
        method();
        return null;
    }

    protected Exception Unknown(string method) => new MissingMethodException(GetType().Name, method);
}

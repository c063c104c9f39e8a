/*
 * Writes logged events to the kit's file and passes them on to the popup manager, which looks for
 * a rating, while remote values read as empty until the fetch begun by Start is done.
 */
namespace Vandrelle.Kit;

/// <summary>Writes events to a file, and serves the remote configuration from the settings.</summary>
internal sealed class Analytics(StandInKit kit) : KitService(kit)
{
    private bool hasFetched;

    public override void Start() => Kit.WhenDue(() =>
    {
        // Set before the reply, so that a game that reads its values on hearing it gets them.
        hasFetched = true;
        Kit.Reply("onRemoteFetchCompleted", new { fetchSucceeded = !Refuses });
    });

    public override object? Call(string method, params ReadOnlySpan<object?> arguments) => (method, arguments.ToArray()) switch
    {
        ("logEvent", [long targets, string name, string parameters, bool, bool]) =>
            Do(() => LogEvent(targets, name, parameters)),
        ("getStringValue", [string key]) => hasFetched && !Refuses ? Settings.Remote.GetValueOrDefault(key, "") : "",
        ("didFetchComplete", []) => hasFetched,
        _ => throw Unknown(method),
    };

    private void LogEvent(long targets, string name, string parameters)
    {
        Kit.Events.Append(targets, name, parameters);
        Kit.Popups.Hear(name, parameters);
    }
}

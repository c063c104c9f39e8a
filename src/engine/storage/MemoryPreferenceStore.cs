namespace Vandrelle.Engine;

/// <summary>A store that lasts as long as somebody holds it.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    public Dictionary<string, object> Values { get; private set; } = [];

    public Dictionary<string, object> Load() => new(Values);

    public void Save(IReadOnlyDictionary<string, object> values) => Values = new(values);
}

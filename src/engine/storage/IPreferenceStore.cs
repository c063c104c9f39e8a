namespace Vandrelle.Engine;

/// <summary>Keeps the preferences between runs. A value is a text or a whole number (<see cref="long"/>).</summary>
public interface IPreferenceStore
{
    Dictionary<string, object> Load();

    void Save(IReadOnlyDictionary<string, object> values);
}

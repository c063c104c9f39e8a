/*
 * Keeps a shader's settings in tables looked up by name. Floats and colours are stored as vectors
 * in one table, so their Set overloads end in the vector one and their getters read back through
 * GetVector. Lookups try the material's own entry first, then Global's, while Fingerprint and
 * Clone use only its own.
 */
namespace Vandrelle.Engine;

/// <summary>Named values and keywords for a shader. A value that a material lacks is taken from <see cref="Global"/>.</summary>
public sealed class Material(Shader shader = Shader.Surface) : IMortal
{
    private readonly Dictionary<string, Vector4> values = [];
    private readonly Dictionary<string, Texture> textures = [];
    private readonly HashSet<string> keywords = [];

    /// <summary>
    /// Replaces the object instead of emptying it, so a reference to Global kept from before the
    /// shutdown no longer affects lookups.
    /// </summary>
    static Material() => App.OnShutdown(() => Global = new());

    /// <summary>The values and keywords that hold for every material.</summary>
    public static Material Global { get; private set; } = new();

    public Shader Shader => shader;
    public bool IsDestroyed { get; private set; }

    public Color Color
    {
        get => GetColor("_Color");
        set => Set("_Color", value);
    }

    public Texture? MainTexture
    {
        get => GetTexture("_MainTex");
        set => Set("_MainTex", value);
    }

    public Material Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public Material Set(string name, Color value) => Set(name, value.ToVector());

    public Material Set(string name, Vector4 value)
    {
        values[name] = value;
        return this;
    }

    public Material Set(string name, Texture? texture)
    {
        // Null removes the entry, which lets GetTexture fall through to Global's texture again.
        if (texture is null) textures.Remove(name);
        else textures[name] = texture;
        return this;
    }

    /// <summary>
    /// Switching off removes only this material's own entry; HasKeyword stays true while Global
    /// holds the keyword.
    /// </summary>
    public Material SetKeyword(string keyword, bool isOn)
    {
        if (isOn) keywords.Add(keyword);
        else keywords.Remove(keyword);
        return this;
    }

    public float GetFloat(string name, float fallback = 0) => GetVector(name, new(fallback)).X;

    /// <summary>
    /// White when neither this material nor Global has the name.
    /// </summary>
    public Color GetColor(string name) => Color.From(GetVector(name, Vector4.One));

    public Vector4 GetVector(string name, Vector4 fallback = default) =>
        values.TryGetValue(name, out var value) || Global.values.TryGetValue(name, out value) ? value : fallback;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name) ?? Global.textures.GetValueOrDefault(name);

    public bool HasKeyword(string keyword) => keywords.Contains(keyword) || Global.keywords.Contains(keyword);

    /// <summary>A number that changes with any of the material's own values, keywords and textures.</summary>
    public int Fingerprint()
    {
        var hash = (int)shader;
        foreach (var value in values.Values) hash = HashCode.Combine(hash, value);
        // The version is mixed in so that new pixels in the same texture object change the number
        // too.
        foreach (var texture in textures.Values) hash = HashCode.Combine(hash, texture, texture.Version);
        foreach (var keyword in keywords) hash = HashCode.Combine(hash, keyword);
        return hash;
    }

    public Material Clone()
    {
        var copy = new Material(shader);
        foreach (var (name, value) in values) copy.values[name] = value;
        // The copy refers to the same texture objects, but a later Set on either material leaves
        // the other alone.
        foreach (var (name, texture) in textures) copy.textures[name] = texture;
        copy.keywords.UnionWith(keywords);
        return copy;
    }

    /// <summary>Ends the tweens of this material.</summary>
    public void Destroy() => IsDestroyed = true;
}

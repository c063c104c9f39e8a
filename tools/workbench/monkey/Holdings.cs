using System.Collections;
using System.Reflection;
using Vandrelle.Content.Objects;
using Vandrelle.Utils;

namespace Vandrelle.Workbench;

/// <summary>
/// What the game keeps for later on purpose, and which is bounded in code: the idle copies in the pools, each pool keeping
/// at most <see cref="Pool.Bound"/>, and the models of <see cref="ModelCache"/>, at most <see cref="ModelCache.Capacity"/>.
/// Play that first comes to a blade, a dialog or a longer list fills them late, which would look like a leak. What they
/// hold is found by following the fields of their parts, as far as the game's own objects go, and never into another node.
/// </summary>
internal sealed class Holdings
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, FieldInfo[]> fieldsOf = [];

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SceneObject> nodes = [];
    private readonly HashSet<Texture> pictures;

    private Holdings(HashSet<Texture> pictures) => this.pictures = pictures;

    public int Nodes => nodes.Count;
    public int Listeners { get; private set; }
    public int Meshes { get; private set; }
    public int Textures { get; private set; }

    public long[] Counts => [Nodes, Listeners, Meshes, Textures];

    /// <summary>
    /// What the idle copies hold and nothing in play holds too: the canvas's shapes and letters, which every screen
    /// shares, are no more theirs than any other's. Pictures of the game's files are left out, since the census counts them
    /// apart already.
    /// </summary>
    public static (Holdings Live, Holdings Pooled) OfIdleCopies()
    {
        var idle = IdleCopies().SelectMany(copy => copy.SceneObject.Tree()).ToHashSet();
        var live = Of(Scene.Roots.SelectMany(root => root.Tree()).Where(node => !idle.Contains(node)), []);
        return (live, Of(idle, [], live.seen));
    }

    public static IEnumerable<IPoolable> IdleCopies() => Pooler.Parts.SelectMany(part => part.Pools).SelectMany(pool => pool.Idle);

    /// <summary>One copy alone, besides what is in play.</summary>
    public Holdings OfCopy(IPoolable copy) => Of(copy.SceneObject.Tree(), [], seen);

    /// <summary>What the cached models hold beyond what is in play or in the pools.</summary>
    public static Holdings OfModelCache(Holdings live, Holdings pooled) => Of([], ModelCache.Models, new HashSet<object>(live.seen.Concat(pooled.seen), ReferenceEqualityComparer.Instance));

    /// <summary>One model alone, besides what is in play.</summary>
    public Holdings OfModel(object model) => Of([], [model], seen);

    private static Holdings Of(IEnumerable<SceneObject> tree, IEnumerable<object> others, HashSet<object>? besides = null)
    {
        var holdings = new Holdings(Pictures.Loaded);
        if (besides is not null) holdings.seen.UnionWith(besides);
        holdings.nodes.UnionWith(tree);
        foreach (var node in holdings.nodes)
            foreach (var part in node.Components) holdings.Visit(part);
        foreach (var other in others) holdings.Visit(other);
        return holdings;
    }

    private void Visit(object? target)
    {
        if (target is null or string or Delegate or Type || target.GetType().IsPrimitive || target.GetType().IsEnum) return;
        if (!target.GetType().IsValueType && !seen.Add(target)) return;

        switch (target)
        {
            case SceneObject node when !nodes.Contains(node):
            case Component part when !nodes.Contains(part.SceneObject):
                return;
            case Census.ICounted list:
                Listeners += list.Count;
                return;
            case Mesh { IsDestroyed: false }:
                Meshes++;
                return;
            case Texture { IsDestroyed: false } texture:
                if (!pictures.Contains(texture)) Textures++;
                return;
            case GpuResource:
                return;
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    Visit(entry.Key);
                    Visit(entry.Value);
                }

                return;
            // Only collections that hold their items: a query or an iterator kept in a field would run, or move on, as it is read.
            case IEnumerable items when target is Array || target.GetType().Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true:
                foreach (var item in items) Visit(item);
                return;
        }

        if (target.GetType().Namespace?.StartsWith("Vandrelle", StringComparison.Ordinal) != true && !IsTuple(target.GetType())) return;
        foreach (var field in FieldsOf(target.GetType())) Visit(field.GetValue(target));
    }

    private static bool IsTuple(Type type) => type.IsGenericType && type.FullName?.StartsWith("System.ValueTuple", StringComparison.Ordinal) == true;

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsOf.TryGetValue(type, out var fields)) return fields;
        var all = new List<FieldInfo>();
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType) all.AddRange(at.GetFields(Fields).Where(field => !field.FieldType.IsPointer));
        return fieldsOf[type] = [.. all];
    }
}

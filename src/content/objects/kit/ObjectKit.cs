using System.Runtime.CompilerServices;

namespace Vandrelle.Content.Objects;

/// <summary>Turns the recipe of a model into something to cut, and puts that on a tray.</summary>
public static class ObjectKit
{
    /// <summary>A tray with this one object, under the name of its recipe.</summary>
    public static ObjectEntry Alone(Func<Model> recipe, Cutting? cutting = null, [CallerArgumentExpression(nameof(recipe))] string key = "") =>
        new(key, () => Tray(Sliceable(recipe, cutting)));

    /// <summary>A tray of the recipe's own making, under the name of that recipe.</summary>
    public static ObjectEntry Arranged(Func<SceneObject> tray, [CallerArgumentExpression(nameof(tray))] string key = "") => new(key, tray);

    public static SceneObject Tray(params IEnumerable<SceneObject> things) => new SceneObject().With(new TrayNew()).Holding(things);

    /// <param name="recipe">Gives a grounded model (see <see cref="Model.Grounded"/>); it is cached.</param>
    public static SceneObject Sliceable(Func<Model> recipe, Cutting? cutting = null)
    {
        cutting ??= new();
        var model = ModelCache.Get(recipe);
        var node = new SceneObject("object") { LocalPosition = new(-cutting.Behind, 0, 0) }.Holding(model.ToNode().As(out var holder));
        return node.With(new ObjectSlice
        {
            ObjectHolder = holder,
            Data = cutting.Data,
            cross = [new(model.Insides())],
            UseGlobalUV = cutting.GlobalUV,
            cutCollider = cutting.IsSolid ? node.Add(new MeshCollider { Mesh = model.Mesh }) : null,
            entryEffectType = cutting.Entry,
            idleEffectType = cutting.Idle,
            IntroDelay = cutting.EntryDelay,
            Curvature = cutting.Curvature,
            Pattern = cutting.Pattern,
            linkId = cutting.LinkId,
        });
    }

    /// <summary>A node that shows a cached model and is not cut.</summary>
    public static SceneObject Prop(Func<Model> recipe, string name = "prop") => ModelCache.Get(recipe).ToNode(name);

    /// <summary>
    /// The model with pieces hidden in its first one, each in a hollow of its own shape. Their numbers, for a level's
    /// TARGETS, follow those of the model's own pieces, which count from 0.
    /// </summary>
    /// <param name="lining">The wall of the hollow that a find leaves: the colour of the flesh around it.</param>
    public static Model Hiding(this Model model, Material lining, params Piece[] finds)
    {
        var shapes = Shape.Join(finds.Select(find => find.Shape));
        var hollows = shapes.Raised(_ => 0.008f);
        var host = model.Pieces[0] with { Shape = model.Pieces[0].Shape.Hollowed(hollows) };
        return new([host, .. model.Pieces.Skip(1), .. finds, new(hollows.Hollowed(shapes).Painted(Color.White), lining)]);
    }

    /// <summary>An inside painted about its middle: the point runs from -1 to 1 across the cut face, with y up.</summary>
    public static Material Around(this Finish finish, Func<Vector2, Color> colorAt, int size = 512) =>
        finish.Showing(uv => colorAt(uv * 2 - Vector2.One), size);

    /// <summary>Paints another colour over this one where the value is below 0, with an edge that soft.</summary>
    public static Color Under(this Color ground, Color paint, float value, float softness = 0.008f) =>
        Color.Lerp(ground, paint.WithAlpha(1), paint.A * (1 - Maths.SmoothStep(-softness, softness, value)));
}

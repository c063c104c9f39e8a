using static Vandrelle.Content.Blades.Forge;

namespace Vandrelle.Content.Blades;

/// <summary>The knives that a cook would own.</summary>
internal static class KitchenKnives
{
    public static BladeEntry[] Entries => [new(Chef)];

    private static Shape ChefsBlade() => Ground(
        edge: [(0.95f, 0), (0.4f, 0), (-0.2f, 0.005f), (-0.75f, 0.06f), (-1.1f, 0.17f), (-1.32f, 0.32f)],
        spine: [(0.95f, 0.5f), (0.4f, 0.5f), (-0.2f, 0.49f), (-0.7f, 0.455f), (-1.05f, 0.395f), (-1.32f, 0.32f)]);

    private static Model Chef() => new(
    [
        new(ChefsBlade(), Finish.Steel.Etched(at => Honed(at, Silver))),
        .. Handle(0.97f, 0.385f, Finish.Plastic.In(0xE8453C), Silver),
    ]);
}

using Vandrelle.Content.Objects;
using static Vandrelle.Content.Boards.Joinery;

namespace Vandrelle.Content.Boards;

/// <summary>The boards that stand still. On a stepped one the slices drop to a lower level, which leaves room for the next curl.</summary>
internal static class CuttingBoards
{
    public static ObjectEntry[] Entries =>
    [
        new("Board", () => Solid(Maple, 0).With(new Board())),
        new("Block", () => Solid(Block, 0, 1).With(new Board())),
    ];

    private static Model Maple() => new(new Piece(Plank(-4.8f, 2.4f, 2.9f, 0, 0.32f, 0.6f), Timber(0xF2C78C, 0xC98A4E)));

    private static Model Block() => new(
        new Piece(Plank(-4.8f, 0.14f, 2.3f, 0, 0.55f, 0.25f), Timber(0xF2C78C, 0xC98A4E)),
        new Piece(Plank(-4.9f, 2.6f, 3f, -0.55f, 0.22f, 0.7f), Timber(0xB9764A, 0x7E4629)));
}

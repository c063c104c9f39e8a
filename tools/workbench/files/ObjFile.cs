/*
 * Collects vertices and faces in one pass, so a face can name only vertices above it, and a bad
 * line throws before any mesh is returned.
 */
using System.Globalization;

namespace Vandrelle.Workbench;

/// <summary>Reads the positions and triangles of a Wavefront OBJ file.</summary>
internal static class ObjFile
{
    private static readonly string[] IgnoredStatements = ["vt", "vn", "vp", "o", "g", "s", "l", "p", "mtllib", "usemtl"];

    public static (Vector3[] Positions, int[] Indices) Read(string path)
    {
        List<Vector3> positions = [];
        List<int> indices = [];
        foreach (var line in TextLine.ReadAll(path))
        {
            switch (line.Words)
            {
                case ["v", ..]: positions.Add(line.VectorAt(1)); break;
                case ["f", _, _, _]: indices.AddRange(line.Words[1..].Select(word => Corner(line, word, positions.Count))); break;
                case ["f", ..]: throw line.Error("a face must have three corners");
                // A line without words, or with an ignored statement, matches no case and is
                // skipped.
                case [var statement, ..] when !IgnoredStatements.Contains(statement): throw line.Error("not an OBJ statement");
            }
        }
        return ([.. positions], [.. indices]);
    }

    /// <summary>Corners count from 1, or back from the latest vertex when negative.</summary>
    private static int Corner(TextLine line, string word, int vertexCount)
    {
        // Only the part before the first slash, the position, is read.
        bool isNumber = int.TryParse(word.Split('/')[0], CultureInfo.InvariantCulture, out int number);
        // With 3 vertices, 1 gives 0 and -1 gives 2, while 0 gives -1 and -4 gives -1, which the
        // range check refuses.
        int index = number < 0 ? vertexCount + number : number - 1;
        return isNumber && index >= 0 && index < vertexCount ? index : throw line.Error($"there is no vertex '{word}'");
    }
}

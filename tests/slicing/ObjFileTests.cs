/*
 * Writes short OBJ texts to a temporary file, reads them with ObjFile.Read and compares the
 * geometry, or the whole message of the InvalidDataException, with what is expected.
 */
using Vandrelle.Workbench;

namespace Vandrelle.Slicing.Tests;

/// <summary>The workbench's reading of mesh files, whose mistakes must be found by name and line.</summary>
public sealed class ObjFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no two cases share this file, and Dispose
    /// deletes it even after a failed assertion.
    /// </summary>
    private readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Fact]
    public void FacesCountTheirCornersFromOneOrBackFromTheLatestVertex()
    {
        // With three vertices read, -1 -2 -3 become 2 1 0, and 2/1/1 keeps only its 2, which is
        // index 1.
        File.WriteAllText(path, "# a corner\nv 0 0 0\nv 1 0 0\t# x\n\nvt 0 0\nv 0 1 0\nf 1/1 2/1/1 3\nf -1 -2 -3\ns off\n");
        var (positions, indices) = ObjFile.Read(path);
        Assert.Equal([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], positions);
        Assert.Equal([0, 1, 2, 2, 1, 0], indices);
    }

    [Theory]
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 4\n", "line 4: there is no vertex '4'")]
    [InlineData("v 0 0 0\nf 0 1 1\n", "line 2: there is no vertex '0'")]
    [InlineData("v 0 0 0\nv 1 x 0\n", "line 2: 'x' is not a number")]
    [InlineData("v 0,5 0 0\n", "line 1: '0,5' is not a number")]
    [InlineData("\nv 0 0\n", "line 2: a number is missing")]
    [InlineData("v 0 0 0\nf 1 1 1 1\n", "line 2: a face must have three corners")]
    [InlineData("solid cube\n", "line 1: not an OBJ statement")]
    public void AMistakeIsReportedWithTheFileAndLine(string text, string problem)
    {
        File.WriteAllText(path, text);
        Assert.Equal($"{path}, {problem}", Assert.Throws<InvalidDataException>(() => ObjFile.Read(path)).Message);
    }
}

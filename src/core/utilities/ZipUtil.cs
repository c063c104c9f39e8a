namespace Vandrelle.Core;

/// <summary>Archives are of use to an editor only: in the game these do nothing.</summary>
public sealed class ZipUtil
{
    public static void Unzip(string zipFilePath, string location) { }
    public static void Zip(string zipFileName, params string[] files) { }
    public static string[]? ZipDirectoryContents(string zipFileName, string directoryPath) => null;
}

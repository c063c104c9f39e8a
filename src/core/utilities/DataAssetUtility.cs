namespace Vandrelle.Core;

/// <summary>Data assets are made by an editor only: in the game this does nothing.</summary>
public static class DataAssetUtility
{
    public static void CreateAsset<T>() { }
}

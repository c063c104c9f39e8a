namespace Vandrelle.Workbench;

/// <summary>The game did not do what a scripted player waited for, or it logged an error.</summary>
public sealed class PlayFailure(string message) : Exception(message);

namespace Vandrelle.Engine;

/// <summary>A component that knows the size it would like. It is asked every frame, so the answer must be cheap.</summary>
public interface ILayoutSize
{
    float PreferredWidth { get; }

    /// <summary>For the width that the rectangle has now.</summary>
    float PreferredHeight { get; }
}

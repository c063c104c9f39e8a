namespace Vandrelle.Engine;

/// <summary>A rectangle that catches touches and draws nothing.</summary>
public sealed class TouchArea : Graphic
{
    public TouchArea() => TakesPointer = true;

    protected override void Fill(GraphicMesh mesh) { }
}

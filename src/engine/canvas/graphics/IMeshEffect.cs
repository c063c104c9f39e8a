namespace Vandrelle.Engine;

/// <summary>A component that reworks the mesh of the graphic on its node each time that mesh has been filled.</summary>
public interface IMeshEffect
{
    void Apply(GraphicMesh mesh);
}

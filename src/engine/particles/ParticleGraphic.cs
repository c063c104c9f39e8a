namespace Vandrelle.Engine;

/// <summary>Shows an emitter's particles on the canvas.</summary>
internal sealed class ParticleGraphic(ParticleCloud cloud) : Graphic
{
    protected override void Fill(GraphicMesh mesh) => mesh.AddQuads(cloud.Draw());
}

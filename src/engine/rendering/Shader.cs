namespace Vandrelle.Engine;

/// <summary>The ways a material can be drawn, with the values each one reads.</summary>
public enum Shader
{
    /// <summary>
    /// A lit solid: "_Color" x "_MainTex" (placed by "_MainTex_ST": scale, then offset) x the vertex colour, with
    /// "_Gloss" and "_Metal" in 0..1.
    /// </summary>
    Surface,

    /// <summary>"_Color" x "_MainTex" x the vertex colour, blended by its alpha and seen from both sides.</summary>
    Unlit,

    /// <summary>
    /// As <see cref="Unlit"/>, but the alpha of "_MainTex" is a distance field, drawn with the edge and the blur in "_Field"
    /// (as in <see cref="CanvasVertex"/>).
    /// </summary>
    Text,

    /// <summary>A gradient from "_Color1" below to "_Color2" above, shaped by "_Exponent" and "_Intensity".</summary>
    Sky,
}

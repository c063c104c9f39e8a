namespace Vandrelle.Engine;

/// <summary>
/// The ways a material can be drawn, with the values each one reads; defaults are in brackets, and are 0 where none is given.
/// Wherever "_MainTex" is read, "_MainTex_ST" places it (scale, then offset), and while "_Animate" is 1 it runs along
/// "_Scroll", in texture lengths a second.
/// </summary>
public enum Shader
{
    /// <summary>
    /// A lit solid, painted "_Color" x "_MainTex" x the vertex colour. With an alpha below 1 in "_Color" it is glass, and
    /// casts no shadow. Lengths and positions are in the mesh's own space, but for the blade's shadow.
    /// <list type="bullet">
    /// <item>"_VertexTint" (1): 0 leaves the vertex colour out, as a cut face must, since it inherits its rim's.</item>
    /// <item>"_Gloss" (0.45): 0 is chalk, 0.3 bread or wood, 0.6 peel, 0.9 wet flesh or glaze.</item>
    /// <item>"_Glow": 0..1, light that comes through flesh or jelly and keeps its shaded side rich.</item>
    /// <item>"_Grain": 0..1, bumps that need no texture coordinates, "_GrainScale" (30) of them to a unit.</item>
    /// <item>"_Metal": 0..1, mirrors the <see cref="CubeMap"/> "_ReflectionMap" (<see cref="CubeMap.Kitchen"/>). Metal has
    /// no grain and takes no blade shadow; "_Rust", 0..1, spreads over it in patches.</item>
    /// <item>"BEND_ON": from the height "_BendOffset" up, the mesh turns toward +x by "_BendAngle" degrees along an arc of
    /// length "_BendHeight", and runs straight beyond it.</item>
    /// <item>"_Flash": 0..1, blends to "_FlashColor". "_Transition": 0..1, blends to the silhouette of a hidden find.</item>
    /// <item>"HINTS_ON": a band from x = "_Hint".x, "_Hint".y wide toward +x and "_Hint".z visible, coloured from
    /// "_HintColorStart" at y = 0 to "_HintColorEnd" at y = "_Bounds".y.</item>
    /// <item>"SHADOW_ON": the alpha of "__KnifeShadow" falls straight down at "__KnifeShadowOpacity"; its coordinates are
    /// the world's x and z, placed by "__KnifeShadow_ST".</item>
    /// </list>
    /// </summary>
    Surface,

    /// <summary>
    /// "_Color" x "_MainTex" x the vertex colour, blended by its alpha and seen from both sides. With "_Additive" at 1 it
    /// adds its light to what is behind it.
    /// </summary>
    Unlit,

    /// <summary>
    /// As <see cref="Unlit"/>, but the alpha of "_MainTex" is a distance field, with its edge at "_Field".x (0.5) and
    /// blurred by "_Field".y.
    /// </summary>
    Text,

    /// <summary>
    /// A gradient from "_Color1" at the bottom of the picture to "_Color2" at its top, blended by the height to the power
    /// of "_Exponent" (1) and multiplied by "_Intensity" (1).
    /// </summary>
    Sky,
}

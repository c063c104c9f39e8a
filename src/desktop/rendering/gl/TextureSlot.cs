/*
 * Ties each texture unit to a sampler name and binds and configures textures there. The enum's
 * value is the unit's number, and its name in camel case is the uniform's, so ShadowMap is unit 1
 * and shadowMap; renaming a member means renaming the sampler in the shaders.
 */
using System.Text.Json;

namespace Vandrelle.Desktop;

/// <summary>The texture units. Each has one purpose, and the same name in every shader.</summary>
internal enum TextureSlot { Picture, ShadowMap, Noise, ReflectionMap, BladeShadow, RustMask }

internal static class TextureSlots
{
    public static string UniformName(this TextureSlot slot) => JsonNamingPolicy.CamelCase.ConvertName(slot.ToString());

    public static void Bind(this GL gl, TextureSlot slot, uint texture, TextureTarget target = TextureTarget.Texture2D)
    {
        // The unit stays active afterwards, so later calls such as SetSampling act on the texture
        // just bound.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(target, texture);
    }

    /// <summary>Says how the bound texture is read.</summary>
    public static void SetSampling(this GL gl, TextureTarget target, GLEnum shrink, GLEnum wrap)
    {
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)shrink);
        // Enlarging has no smaller levels to use, so a mipmap filter is valid only for shrinking.
        gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(target, TextureParameterName.TextureWrapR, (int)wrap);
    }
}

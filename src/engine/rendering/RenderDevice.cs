namespace Vandrelle.Engine;

/// <summary>What can be asked of a renderer outside the frame's own drawing.</summary>
public interface IRenderDevice
{
    /// <summary>Draws into the camera's target, if it has one.</summary>
    void Render(Camera camera, Shader? replacement);

    /// <summary>The texture's pixels; nothing when no camera has drawn into it.</summary>
    Color32[]? Read(RenderTexture texture);

    /// <summary>
    /// Brings the picture onto the card over the coming frames, a few at a time, and keeps it there while it lives, so that
    /// the screen that first shows it does not wait for it.
    /// </summary>
    void Prepare(Texture texture) { }
}

/// <summary>The renderer of the open window. A headless run has none, so the rules of play must never depend on it.</summary>
public static class RenderDevice
{
    public static IRenderDevice? Current { get; set; }
}

namespace Tresk.Engine;

/// <summary>
/// What a host draws with. It keeps its own copies of textures, shaders and vertices, and drops them when they are
/// destroyed or fall out of use.
/// </summary>
public interface IRenderer
{
    string DeviceName { get; }

    /// <summary>Whether every pass of the shader compiles on this device.</summary>
    bool Supports(Shader shader);

    /// <summary>
    /// Begins a frame whose screen has this size; <see cref="EndFrame"/> stretches it over the display.
    /// </summary>
    void BeginFrame(Vector2Int screenSize);

    /// <summary>Sends what follows to an area, in pixels, of a target or of the screen.</summary>
    void SetTarget(RenderTarget? target, Rect viewport);

    /// <summary>Fills the current viewport.</summary>
    void Clear(Color color);

    void Draw(in DrawCall call);

    /// <summary>Drops the device's copy of a texture that nothing draws for now; a later draw uploads it again.</summary>
    void Release(PixelTexture texture);

    void EndFrame();
}

namespace Tresk.Engine;

/// <summary>A component beside a <see cref="Camera"/> that processes the camera's image.</summary>
public interface IImageEffect
{
    /// <summary>Must fill <paramref name="destination"/>, as <see cref="Rendering.FullScreenPass"/> does.</summary>
    void OnImage(RenderTarget source, RenderTarget destination);
}

/// <summary>
/// A component beside a <see cref="Camera"/> that draws over the camera's image with <see cref="ImmediateDraw"/>.
/// </summary>
public interface ICameraOverlay
{
    void OnCameraRendered();
}

/// <summary>A component that adds <see cref="DebugLines"/> each frame, in the editor only.</summary>
public interface IDebugLineSource
{
    void OnDebugLines();
}

/// <summary>A component that draws immediate GUI over everything else, once a frame.</summary>
public interface IGuiSource
{
    void OnGui();
}

/*
 * Carries out the engine's draw calls as OpenGL state changes and shows the result in the window.
 * A frame runs from BeginFrame through SetTarget, Clear and Draw to EndFrame, and SetTarget leaves
 * behind the viewport that the later calls clip to. When the screen's size differs from the
 * window's, a borrowed target stands in for the window and EndFrame stretches it over the real
 * one. Textures, geometry and programs live in helpers that EndFrame sweeps once the picture is
 * presented.
 */
using SDL;
using Silk.NET.OpenGL;

namespace Tresk.Engine.Desktop;

/// <summary>Draws the engine's frames into a window through OpenGL 3.3.</summary>
internal sealed class GlRenderer : IRenderer
{
    private readonly Window _window;
    private readonly GL _gl;
    private readonly GlTextures _textures;
    private readonly GlGeometry _geometry;
    private readonly GlPrograms _programs;

    // Where the screen is drawn while its size is not the window's.
    private RenderTarget? _scaledScreen;
    private Rect _viewport;

    /// <param name="cacheFolder">Where linked programs are kept for the next start.</param>
    public GlRenderer(Window window, string cacheFolder)
    {
        _window = window;
        // Looking up functions needs a current context, which the window's constructor has already
        // made.
        _gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
        _textures = new(_gl);
        _geometry = new(_gl);
        _programs = new(_gl, _textures, new GlProgramCache(_gl, cacheFolder));
        // The test stays on for good, so every clear, draw and blit is cut to the last scissor set
        // and must set its own first.
        _gl.Enable(EnableCap.ScissorTest);
    }

    public string DeviceName => _gl.GetStringS(StringName.Renderer);

    /// <summary>
    /// Builds the passes as a side effect and stops at the first that fails; a shader without
    /// passes counts as supported.
    /// </summary>
    public bool Supports(Shader shader) =>
        Enumerable.Range(0, shader.Passes.Count).All(pass => _programs.Get(shader, pass) is not null);

    /// <summary>
    /// Null means that the frame goes straight to the window. A borrowed target is given back in
    /// StretchOverWindow, so each BeginFrame needs its EndFrame.
    /// </summary>
    public void BeginFrame(Vector2Int screenSize) =>
        _scaledScreen = screenSize == _window.Size ? null : RenderTarget.Borrow(screenSize.X, screenSize.Y, hdr: false);

    public void SetTarget(RenderTarget? target, Rect viewport)
    {
        target ??= _scaledScreen;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target is null ? 0 : _textures.FramebufferOf(target));
        _viewport = viewport;
        var (x, y, width, height) = ToPixels(viewport);
        _gl.Viewport(x, y, width, height);
    }

    public void Clear(Color color)
    {
        // OpenGL's clear ignores the viewport and heeds only the scissor, so without this it could
        // wipe areas outside the viewport.
        Clip(_viewport);
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public unsafe void Draw(in DrawCall call)
    {
        if (call.IndexCount == 0 || _programs.Get(call.Material.Shader, call.Pass) is not { } program)
            return;

        // The driver would read past the buffer's end without a word.
        _ = call.Vertices.Indices.Slice(call.FirstIndex, call.IndexCount);
        program.Use(call);
        SetBlending(call.Material.Shader.Passes[call.Pass].Blending);
        Clip(call.Clip?.Intersect(_viewport) ?? _viewport);
        _geometry.Bind(call.Vertices);
        // The start is given in bytes, not in indices: a first index of 6 becomes an offset of 24.
        _gl.DrawElements(call.Lines ? PrimitiveType.Lines : PrimitiveType.Triangles,
            (uint)call.IndexCount, DrawElementsType.UnsignedInt, (void*)(call.FirstIndex * sizeof(int)));
    }

    public void Release(PixelTexture texture) => _textures.Release(texture);

    /// <summary>Lets the work that outlives a frame end; called once, when the host shuts down.</summary>
    public void Finish() => _programs.Finish();

    public void EndFrame()
    {
        if (_scaledScreen is not null)
            StretchOverWindow(_scaledScreen);

        _window.Present();
        _textures.DropDestroyed();
        _geometry.DropUnused();
        _programs.DropDestroyed();
    }

    private static (int X, int Y, uint Width, uint Height) ToPixels(Rect area)
    {
        // Rounds the edges and derives the size from them, so that areas that touch leave no gap.
        // An area from 0.4 to 10.6 gets x 0 and width 11, and a neighbour starting at 10.6 begins
        // at pixel 11. Negative sizes become 0, as a cast to uint would make them huge.
        int x = FloatMath.RoundToInt(area.X), y = FloatMath.RoundToInt(area.Y);
        int width = FloatMath.RoundToInt(area.XMax) - x, height = FloatMath.RoundToInt(area.YMax) - y;
        return (x, y, (uint)Math.Max(0, width), (uint)Math.Max(0, height));
    }

    private void StretchOverWindow(RenderTarget screen)
    {
        var size = _window.Size;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _textures.FramebufferOf(screen));
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // The blit obeys the scissor too, and the last draw's clip would otherwise cut the
        // picture.
        Clip(new(0, 0, size.X, size.Y));
        _gl.BlitFramebuffer(0, 0, screen.Width, screen.Height, 0, 0, size.X, size.Y,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        screen.Return();
    }

    private void Clip(Rect area)
    {
        var (x, y, width, height) = ToPixels(area);
        _gl.Scissor(x, y, width, height);
    }

    private void SetBlending(Blending blending)
    {
        if (blending == Blending.Replace)
        {
            _gl.Disable(EnableCap.Blend);
            return;
        }

        _gl.Enable(EnableCap.Blend);
        // Add keeps the colour beneath in full, while the other blended modes fade it by the
        // source's alpha. Alpha itself accumulates as coverage in both cases: 0.5 over 0.5 gives
        // 0.75.
        var kept = blending == Blending.Add ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, kept, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }
}

/*
 * Mirrors engine textures in the driver, with one OpenGL texture for each and a framebuffer as
 * well for a render target. Bind and FramebufferOf lead to BindCopy, which creates the copy on
 * first use and refreshes pixels whose version or repeat setting has changed. Upload and Define
 * act on whatever texture is bound to the active unit, so BindCopy has to bind before it calls
 * them. Copies are freed by Release at once, or by DropDestroyed after their texture has died.
 */
using Silk.NET.OpenGL;

namespace Tresk.Engine.Desktop;

/// <summary>The device's copies of textures and render targets.</summary>
internal sealed unsafe class GlTextures(GL gl)
{
    private readonly Dictionary<Texture, Copy> _copies = [];
    private readonly PixelTexture _white = CreateWhite();

    /// <summary>
    /// Binds a texture to a unit, uploading it when it is new or changed; a missing or destroyed one is plain white.
    /// </summary>
    public void Bind(int unit, Texture? texture)
    {
        // BindCopy binds to the active unit, so the unit has to be chosen first.
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        BindCopy(texture.IsAlive() ? texture : _white);
    }

    /// <summary>
    /// A target that already has a copy is answered without touching any binding; a new one ends up
    /// bound to the active unit.
    /// </summary>
    public uint FramebufferOf(RenderTarget target) =>
        (_copies.GetValueOrDefault(target) ?? BindCopy(target)).Framebuffer;

    public void DropDestroyed()
    {
        foreach (var (texture, copy) in _copies)
        {
            if (!texture.IsAlive())
                Drop(texture!, copy);
        }
    }

    /// <summary>
    /// The texture itself stays usable: the next Bind finds no copy and uploads it again.
    /// </summary>
    public void Release(PixelTexture texture)
    {
        if (_copies.GetValueOrDefault(texture) is { } copy)
            Drop(texture, copy);
    }

    private void Drop(Texture texture, Copy copy)
    {
        gl.DeleteTexture(copy.Texture);
        // A pixel texture's framebuffer is 0, which OpenGL ignores when asked to delete it.
        gl.DeleteFramebuffer(copy.Framebuffer);
        _copies.Remove(texture);
    }

    private static PixelTexture CreateWhite()
    {
        var white = new PixelTexture(1, 1);
        Array.Fill(white.Pixels, byte.MaxValue);
        return white;
    }

    private Copy BindCopy(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out var copy))
            _copies[texture] = copy = new(gl.GenTexture());

        gl.BindTexture(TextureTarget.Texture2D, copy.Texture);
        // Uploaded is null at first and so differs from any pair, which forces the first upload.
        // Repeats is compared as well because the wrap mode is set only in Define.
        if (texture is PixelTexture pixels && copy.Uploaded != (pixels.Version, pixels.Repeats))
        {
            Upload(pixels);
            copy.Uploaded = (pixels.Version, pixels.Repeats);
        }
        else if (texture is RenderTarget target && copy.Framebuffer == 0)
        {
            // A framebuffer of 0 marks a target whose storage does not exist yet. Size and format
            // are read only here, so later changes to them would not reach the driver.
            copy.Framebuffer = CreateFramebuffer(target, copy.Texture);
        }

        return copy;
    }

    private void Upload(PixelTexture texture)
    {
        bool alphaOnly = texture.Format == PixelFormat.Alpha;
        // Rows are packed without padding. With OpenGL's default alignment of 4, a one-byte format
        // 5 pixels wide would be read as 8 bytes a row, skewing the picture.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        var (stored, given) = alphaOnly ? (InternalFormat.R8, GLEnum.Red) : (InternalFormat.Rgba8, GLEnum.Rgba);
        // A kept picture's pixels are read from their entry, so that they are held only in the driver's copy.
        texture.ReadPixels(
            static (pixels, upload) =>
            {
                // The pixels need to stay pinned only for this call, since TexImage2D has read
                // them when it returns.
                fixed (byte* start = pixels)
                    upload.Textures.Define(upload.Texture, upload.Stored, upload.Given, start, upload.Texture.Repeats);
            },
            (Textures: this, Texture: texture, Stored: stored, Given: given));

        if (alphaOnly)
        {
            // Sampling gives white with the stored byte as alpha, so 128 reads as about (1, 1, 1,
            // 0.5) and shaders need no special case for this format.
            int* whiteWithAlpha = stackalloc[] { (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red };
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleRgba, whiteWithAlpha);
        }
    }

    private uint CreateFramebuffer(RenderTarget target, uint texture)
    {
        // R11fG11fB10f has no alpha channel, so an HDR target that keeps alpha takes the larger
        // format. Without HDR, KeepsAlpha makes no difference.
        var stored = (target.IsHdr, target.KeepsAlpha) switch
        {
            (true, true) => InternalFormat.Rgba16f,
            (true, false) => InternalFormat.R11fG11fB10f,
            _ => InternalFormat.Rgba8,
        };
        // The null pointer reserves storage without filling it, so the contents are undefined
        // until something is drawn or cleared.
        Define(target, stored, GLEnum.Rgba, null, repeats: false);

        // A target may first be met as a source, in the middle of drawing into another.
        uint inUse = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, inUse);
        return framebuffer;
    }

    private void Define(Texture texture, InternalFormat stored, GLEnum given, byte* pixels, bool repeats)
    {
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        gl.TexImage2D(GLEnum.Texture2D, 0, stored, width, height, 0, given, GLEnum.UnsignedByte, pixels);
        int wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        // Only level 0 is defined. OpenGL's default minifying filter expects mipmaps and would
        // treat the texture as incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
    }

    private sealed class Copy(uint texture)
    {
        public uint Texture => texture;

        public uint Framebuffer { get; set; }

        public (int Version, bool Repeats)? Uploaded { get; set; }
    }
}

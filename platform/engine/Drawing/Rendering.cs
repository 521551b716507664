namespace Tresk.Engine;

/// <summary>Draws the frame: cameras by depth with their image effects, then overlay UI, then immediate GUI.</summary>
public static class Rendering
{
    private static readonly VertexBuffer FullScreenQuad = CreateFullScreenQuad();

    // The screen area that an opaque camera's last effect draws into, kept while the camera's area stays.
    private static RenderTarget? _screenArea;

    /// <summary>Raised for each camera to draw what it sees; the viewport is the camera's image.</summary>
    public static event Action<Camera>? CameraDrawing;

    /// <summary>Raised after all cameras; the viewport is the whole screen.</summary>
    public static event Action? OverlayDrawing;

    /// <summary>The area, in the current target's pixels, that clip space maps to.</summary>
    public static Rect Viewport { get; private set; }

    /// <summary>Maps screen pixels to clip space.</summary>
    public static Matrix4 ScreenToClip => Matrix4.Orthographic(0, Display.Width, 0, Display.Height, -10_000, 10_000);

    private static IRenderer Renderer => FrameLoop.Host.Renderer;

    private static Rect WholeScreen => new(0, 0, Display.Width, Display.Height);

    private static Material CopyMaterial => field ??= new(Shader.Find("Copy")!);

    public static void Draw(in DrawCall call) => Renderer.Draw(call);

    /// <summary>
    /// Drops the device's copy of a texture that nothing draws for now, such as a hidden page's picture; a later draw
    /// uploads it again.
    /// </summary>
    public static void Release(PixelTexture texture) => Renderer.Release(texture);

    /// <summary>
    /// Fills the destination with one pass of a material over the source; without a material, with a copy.
    /// </summary>
    /// <exception cref="ArgumentException">The source is an area of the screen, which cannot be read.</exception>
    public static void FullScreenPass(Texture source, RenderTarget destination, Material? material = null, int pass = 0)
    {
        if (source is RenderTarget { ScreenArea: not null })
            throw new ArgumentException("An area of the screen cannot be read as an image.", nameof(source));

        SetTarget(destination);
        FillViewport(source, material ?? CopyMaterial, pass);
    }

    internal static void DrawFrame()
    {
        Renderer.BeginFrame(new(Display.Width, Display.Height));
        SetTarget(null, WholeScreen);
        Renderer.Clear(Color.Black);
        if (Application.IsEditor)
            RunOnEnabled<IDebugLineSource>(null, static source => DebugLines.Collect(source));

        DrawCameras();
        DebugLines.Clear();

        SetTarget(null, WholeScreen);
        Guard.Run(OverlayDrawing);
        RunOnEnabled<IGuiSource>(null, static source => source.OnGui());
        Renderer.EndFrame();
        RenderTarget.DestroyUnused();
    }

    private static void DrawCameras()
    {
        using var cameras = ScratchList<Camera>.Borrow();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            int place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > Camera.All[i].Depth)
                place--;
            cameras.Insert(place, Camera.All[i]);
        }

        foreach (var camera in cameras)
        {
            if (camera.IsActiveAndEnabled && camera.PixelWidth > 0 && camera.PixelHeight > 0)
                DrawCamera(camera);
        }
    }

    private static void DrawCamera(Camera camera)
    {
        using var effects = ScratchList<IImageEffect>.Borrow();
        CollectEnabled(camera.Owner, effects);
        if (effects.Count == 0)
        {
            SetTarget(null, camera.PixelRect);
            if (camera.Clear == CameraClear.SolidColor)
                Renderer.Clear(camera.Background);
            Guard.Run(camera, CameraDrawing);
        }
        else
        {
            DrawThroughEffects(camera, effects);
        }

        DebugLines.Draw(camera);
        SetTarget(null, WholeScreen);
        RunOnEnabled<ICameraOverlay>(camera.Owner, static overlay => overlay.OnCameraRendered());
    }

    private static void DrawThroughEffects(Camera camera, List<IImageEffect> effects)
    {
        // What an opaque camera draws covers the screen whatever its alpha, so its images need not keep one.
        bool opaque = camera.Clear == CameraClear.SolidColor;
        var image = RenderTarget.Borrow(camera.PixelWidth, camera.PixelHeight, hdr: true, keepsAlpha: !opaque);
        SetTarget(image);
        Renderer.Clear(opaque ? camera.Background : Color.Clear);
        Guard.Run(camera, CameraDrawing);

        int last = effects.Count - 1;
        for (int i = 0; i < last; i++)
            image = ApplyEffect(effects[i], image);

        // An opaque camera's last effect draws straight into the screen, which saves a full-screen image and a copy
        // of it. A camera that shows what lies behind it is blended over the screen once all its effects are done.
        if (!opaque)
            image = ApplyEffect(effects[last], image);
        if (!opaque || !ApplyToScreen(effects[last], image, camera.PixelRect))
        {
            SetTarget(null, camera.PixelRect);
            FillViewport(image, opaque ? CopyMaterial : Material.Default, 0);
        }

        image.Return();
    }

    /// <summary>Lets the effect draw into an area of the screen; false when it failed and the area is still to fill.</summary>
    private static bool ApplyToScreen(IImageEffect effect, RenderTarget image, Rect area)
    {
        var screen = _screenArea is { ScreenArea: var kept } && kept == area
            ? _screenArea
            : _screenArea = RenderTarget.OnScreen(area);
        return TryApply(effect, image, screen);
    }

    /// <summary>Trades the image for the effect's result; a failed effect leaves the image as it was.</summary>
    private static RenderTarget ApplyEffect(IImageEffect effect, RenderTarget image)
    {
        var result = RenderTarget.Borrow(image.Width, image.Height, hdr: true, image.KeepsAlpha);
        if (!TryApply(effect, image, result))
        {
            result.Return();
            return image;
        }

        image.Return();
        return result;
    }

    /// <summary>Runs the effect; a failure is logged against it.</summary>
    private static bool TryApply(IImageEffect effect, RenderTarget source, RenderTarget destination)
    {
        try
        {
            effect.OnImage(source, destination);
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error, effect as EngineObject);
            return false;
        }
    }

    /// <summary>Runs a step on the enabled components of one object, or of the whole scene, that play a role.</summary>
    private static void RunOnEnabled<T>(SceneObject? owner, Action<T> step) where T : class
    {
        using var players = ScratchList<T>.Borrow();
        CollectEnabled(owner, players);
        foreach (var player in players)
            Guard.Run(player, step);
    }

    private static void CollectEnabled<T>(SceneObject? owner, List<T> players) where T : class
    {
        if (owner is null)
            ComponentScheduler.CollectRunning(players);
        else
            owner.GetAll(players);
        players.RemoveAll(static player => player is not SceneComponent { IsActiveAndEnabled: true });
    }

    private static void SetTarget(RenderTarget target)
    {
        if (target.ScreenArea is { } area)
            SetTarget(null, area);
        else
            SetTarget(target, new(Vector2.Zero, target.Size));
    }

    private static void SetTarget(RenderTarget? target, Rect viewport)
    {
        Viewport = viewport;
        Renderer.SetTarget(target, viewport);
    }

    private static void FillViewport(Texture source, Material material, int pass) =>
        Draw(new(FullScreenQuad, material, Matrix4.Identity) { Texture = source, Pass = pass });

    private static VertexBuffer CreateFullScreenQuad()
    {
        var quad = new VertexBuffer();
        quad.AddRect(new(-1, -1, 2, 2), Color32.White, new(0, 0, 1, 1));
        return quad;
    }
}

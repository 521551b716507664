namespace Tresk.Engine;

/// <summary>Draws nothing and remembers the draws of the latest frame.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<RecordedDraw> _draws = [];
    private readonly List<PixelTexture> _released = [];
    private RenderTarget? _target;

    public string DeviceName => "Recording renderer";

    public IReadOnlyList<RecordedDraw> Draws => _draws;

    /// <summary>The textures whose device copies were dropped, in order, since this renderer was made.</summary>
    public IReadOnlyList<PixelTexture> Released => _released;

    /// <summary>Raised during each draw, while its material and vertices still hold the values being drawn.</summary>
    public event Action<RecordedDraw>? Drawing;

    /// <summary>The names of the shaders that this imagined device cannot run.</summary>
    public HashSet<string> UnsupportedShaders { get; } = [];

    public bool Supports(Shader shader) => !UnsupportedShaders.Contains(shader.Name);

    public void BeginFrame(Vector2Int screenSize) => _draws.Clear();

    public void SetTarget(RenderTarget? target, Rect viewport) => _target = target;

    public void Clear(Color color)
    {
    }

    public void Draw(in DrawCall call)
    {
        var draw = new RecordedDraw(call, _target);
        _draws.Add(draw);
        Drawing?.Invoke(draw);
    }

    public void Release(PixelTexture texture) => _released.Add(texture);

    public void EndFrame()
    {
    }
}

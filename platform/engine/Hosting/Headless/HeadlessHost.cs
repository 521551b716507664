using System.Collections.Concurrent;

namespace Tresk.Engine;

/// <summary>
/// A host without a window: its clock moves only when told to, and it records what would have been drawn.
/// </summary>
public sealed class HeadlessHost(HostProfile profile) : IHost
{
    private readonly ConcurrentQueue<HostEvent> _events = new();

    public HostProfile Profile => profile;

    public SteppedClock Time { get; } = new();

    public RecordingRenderer Renderer { get; } = new();

    public Vector2Int DisplaySize { get; set; } = new(1920, 1080);

    public int RefreshRate => 60;

    public NetworkReach Network { get; set; } = NetworkReach.LocalArea;

    public string Clipboard { get; set; } = "";

    public Rect? TextInputArea { get; private set; }

    public bool IsKeptAwake { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    TimeProvider IHost.Time => Time;

    IRenderer IHost.Renderer => Renderer;

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(HostEvent happened) => _events.Enqueue(happened);

    bool IHost.TryTakeEvent(out HostEvent happened) => _events.TryDequeue(out happened);

    void IHost.SetTextInput(Rect? area) => TextInputArea = area;

    void IHost.KeepAwake(bool awake) => IsKeptAwake = awake;

    void IHost.OpenUrl(string url) => OpenedUrls.Add(url);
}

namespace Tresk.Engine;

/// <summary>A draw and the target it went to; no target means the screen.</summary>
public readonly record struct RecordedDraw(DrawCall Call, RenderTarget? Target);

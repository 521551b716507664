namespace Tresk.Engine;

/// <summary>How a pass's output meets what the target holds.</summary>
public enum Blending
{
    Replace,
    Alpha,
    Add,
}

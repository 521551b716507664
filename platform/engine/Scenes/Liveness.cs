using System.Diagnostics.CodeAnalysis;

namespace Tresk.Engine;

public static class Liveness
{
    /// <summary>False for a missing reference and for a destroyed object alike.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}

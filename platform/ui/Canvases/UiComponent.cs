namespace Tresk.Engine.UI;

/// <summary>A component that lives on a UI rectangle.</summary>
public abstract class UiComponent : SceneComponent
{
    public RectNode RectNode => Node as RectNode
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{Node.Path}\" needs an object with a \"rect\".");

    /// <summary>The rectangle's bounds in screen pixels.</summary>
    public Rect ScreenRect => RectNode.ScreenRect();

    /// <summary>Stores a setting and, when that changes it, has the canvas look at this object again.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        Node.MarkChanged();
        return true;
    }
}

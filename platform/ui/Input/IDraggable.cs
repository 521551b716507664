namespace Tresk.Engine.UI;

/// <summary>
/// A component that follows a pointer pressed on it or on anything below it. Points are screen pixels.
/// </summary>
public interface IDraggable
{
    void OnGrab(Vector2 point)
    {
    }

    void OnDrag(Vector2 point);

    void OnRelease()
    {
    }
}

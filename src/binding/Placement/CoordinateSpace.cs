namespace UIBinding;

public enum CoordinateSpace
{
    World = 0,

    /// <summary>The object's local coordinates.</summary>
    Self = 1,
}

namespace UIBinding;

/// <summary>What a <see cref="Parameter"/>'s text is read as.</summary>
public enum SupportType
{
    Int = 0,
    Float = 1,
    String = 2,
    Vector3 = 3,
    Vector2 = 4,
    Vector4 = 5,
}

/// <summary>
/// Tells Surround whether its mark goes before, after or around a text.
/// </summary>
public enum AppendPos
{
    Front,
    Rear,
    Both,
}

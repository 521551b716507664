namespace Tresk.NetSync;

/// <summary>
/// Marks a settable property as synced, with its bit in the flag. A record's orders run from 0 without a gap.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NDataOrderAttribute(int order) : Attribute
{
    public int Order = order;
}

namespace Tresk.Engine;

/// <summary>The ways in which a value can stand in an asset.</summary>
internal enum StoredForm
{
    NotStored,

    /// <summary>A number, a flag, a text or a member of an enumeration.</summary>
    Scalar,

    /// <summary>A vector, colour or rectangle, written as a list of numbers.</summary>
    Numbers,

    /// <summary>An array or a <see cref="List{T}"/>.</summary>
    List,

    /// <summary>"#id" for something in the same tree, or the name of an asset.</summary>
    Reference,

    /// <summary>A <see cref="SerializableAttribute"/> class or structure, written in place.</summary>
    Record,
}

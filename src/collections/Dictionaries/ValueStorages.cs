/*
 * Closes the generic storage wrapper over concrete array and list types, so that each can be named
 * as the third type argument of a serializable dictionary, as StringIntArrayDictionary does with
 * IntArrayStorage. The classes add no members of their own. An array and a list of the same
 * element type need separate wrappers, because the type argument is the whole collection type.
 */
using Tresk.Engine;

[Serializable] public class StringArrayStorage : SerializableDictionary.Storage<string[]>;
[Serializable] public class StringListStorage : SerializableDictionary.Storage<List<string>>;
[Serializable] public class IntArrayStorage : SerializableDictionary.Storage<int[]>;
[Serializable] public class IntListStorage : SerializableDictionary.Storage<List<int>>;
[Serializable] public class ColorArrayStorage : SerializableDictionary.Storage<Color[]>;
[Serializable] public class Vector2ArrayStorage : SerializableDictionary.Storage<Vector2[]>;
[Serializable] public class Vector2ListStorage : SerializableDictionary.Storage<List<Vector2>>;
[Serializable] public class Vector2IntArrayStorage : SerializableDictionary.Storage<Vector2Int[]>;
[Serializable] public class Vector2IntListStorage : SerializableDictionary.Storage<List<Vector2Int>>;
[Serializable] public class Vector3ArrayStorage : SerializableDictionary.Storage<Vector3[]>;
[Serializable] public class Vector3ListStorage : SerializableDictionary.Storage<List<Vector3>>;
[Serializable] public class Vector3IntArrayStorage : SerializableDictionary.Storage<Vector3Int[]>;
[Serializable] public class Vector3IntListStorage : SerializableDictionary.Storage<List<Vector3Int>>;

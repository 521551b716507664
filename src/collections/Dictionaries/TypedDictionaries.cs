/*
 * Closes the generic serializable dictionary over concrete key and value types, giving each pair a
 * non-generic class marked serializable. The classes have no bodies, so their behaviour comes from
 * the generic base. Plain values need two type arguments; array and list values add a third, the
 * storage class that wraps that collection type.
 */
using Tresk.Engine;

[Serializable] public class StringStringDictionary : SerializableDictionary<string, string>;
[Serializable] public class StringIntDictionary : SerializableDictionary<string, int>;
[Serializable] public class StringBoolDictionary : SerializableDictionary<string, bool>;
[Serializable] public class StringFloatDictionary : SerializableDictionary<string, float>;
[Serializable] public class StringColorDictionary : SerializableDictionary<string, Color>;
[Serializable] public class StringVector2Dictionary : SerializableDictionary<string, Vector2>;
[Serializable] public class StringVector2IntDictionary : SerializableDictionary<string, Vector2Int>;
[Serializable] public class StringVector3Dictionary : SerializableDictionary<string, Vector3>;
[Serializable] public class StringVector3IntDictionary : SerializableDictionary<string, Vector3Int>;
[Serializable] public class StringVector4Dictionary : SerializableDictionary<string, Vector4>;

[Serializable] public class IntStringDictionary : SerializableDictionary<int, string>;
[Serializable] public class IntIntDictionary : SerializableDictionary<int, int>;
[Serializable] public class IntFloatDictionary : SerializableDictionary<int, float>;
[Serializable] public class IntVector2Dictionary : SerializableDictionary<int, Vector2>;
[Serializable] public class IntVector3Dictionary : SerializableDictionary<int, Vector3>;

[Serializable] public class ObjectColorDictionary : SerializableDictionary<EngineObject, Color>;

/// <summary>
/// The third argument has to wrap exactly the value type: StringArrayStorage derives from
/// Storage&lt;string[]&gt;, so it goes with string[] and not with List&lt;string&gt;, which takes
/// StringListStorage.
/// </summary>
[Serializable] public class StringStringArrayDictionary : SerializableDictionary<string, string[], StringArrayStorage>;
[Serializable]
public class StringStringListDictionary : SerializableDictionary<string, List<string>, StringListStorage>;
[Serializable] public class StringIntArrayDictionary : SerializableDictionary<string, int[], IntArrayStorage>;
[Serializable] public class StringIntListDictionary : SerializableDictionary<string, List<int>, IntListStorage>;
/// <summary>
/// ColorArrayStorage wraps Color[] alone; a dictionary of colour lists would first need a storage
/// class over List&lt;Color&gt;.
/// </summary>
[Serializable] public class StringColorArrayDictionary : SerializableDictionary<string, Color[], ColorArrayStorage>;

using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Tresk.Engine;

/// <summary>Reads JSON into stored members, refusing whatever does not fit.</summary>
internal sealed class ValueReader(AssetSource? source)
{
    /// <summary>The objects and components of the tree being read, by their ids.</summary>
    public Dictionary<string, EngineObject> Ids { get; } = [];

    /// <summary>
    /// The concrete type that an object's "type" names; nothing but heirs of <paramref name="required"/> is ever
    /// created.
    /// </summary>
    public static Type ReadType(JsonField json, Type required)
    {
        var field = json.Find("type") ?? throw json.Error("\"type\" is missing");
        var type = TypeCatalog.Find(field.Text) ?? throw field.Error($"there is no type \"{field.Text}\"");
        return type.IsSubclassOf(required) && !type.IsAbstract
            ? type
            : throw field.Error($"\"{field.Text}\" is not a concrete {required.Name}");
    }

    /// <summary>Runs a constructor, setter or hook of the stored type, blaming the field for its errors.</summary>
    public static void Blame(JsonField json, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            throw json.Error(error.GetBaseException().Message, error);
        }
    }

    public DataAsset ReadDataAsset(JsonField json)
    {
        var type = ReadType(json, typeof(DataAsset));
        DataAsset asset = null!;
        Blame(json, () => asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!);
        Fill(asset, json, "type");
        return asset;
    }

    public T ReadPlain<T>(JsonField json) => (T?)Read(json, typeof(T), null) ?? throw json.Error("expected an object");

    /// <summary>
    /// Sets the members that the object lists, in its order; the <paramref name="reserved"/> keys are the caller's.
    /// </summary>
    public void Fill(object target, JsonField json, params string[] reserved)
    {
        var members = StoredTypes.MembersOf(target.GetType());
        foreach (var (name, field) in json.Members())
        {
            if (reserved.Contains(name))
                continue;

            var member = Array.FindLast(members, candidate => candidate.Name == name)
                ?? throw field.Error($"{target.GetType().Name} has no stored field \"{name}\"");
            bool isRecord = StoredTypes.FormOf(member.Type) == StoredForm.Record;
            object? value = Read(field, member.Type, isRecord ? member.Get(target) : null);
            RefuseGaps(field, member);
            Blame(field, () => member.Set(target, value));
        }

        if (target is IStorageHooks hooks)
            Blame(json, hooks.OnAfterLoad);
    }

    public object? Read(JsonField json, Type type, object? existing)
    {
        if (json.IsNull && !type.IsValueType)
            return null;

        switch (StoredTypes.FormOf(type))
        {
            case StoredForm.Scalar:
                return ReadScalar(json, type);
            case StoredForm.Numbers:
                return ReadNumbers(json, type);
            case StoredForm.Reference:
                return ReadReference(json, type);
            case StoredForm.List:
                return ReadList(json, type);
            default:
                return ReadRecord(json, type, existing);
        }
    }

    // Lists and records are read apart, so that only they make closures, and not every value read.
    private object ReadList(JsonField json, Type type)
    {
        var (items, elementType) = (json.Items(), StoredTypes.ElementOf(type));
        return StoredTypes.CreateList(type, items.Count, i => Read(items[i], elementType, null));
    }

    private object ReadRecord(JsonField json, Type type, object? existing)
    {
        object record = null!;
        Blame(json, () => record = StoredTypes.ReuseOrCreate(type, existing));
        Fill(record, json);
        return record;
    }

    /// <summary>Refuses null for a list or record, or among a list's records, where the member rules it out.</summary>
    /// <remarks>Code expects a text or a reference to be missing at times, but walks these without asking.</remarks>
    private static void RefuseGaps(JsonField json, StoredMember member)
    {
        var form = StoredTypes.FormOf(member.Type);
        if (json.IsNull)
        {
            if (form is StoredForm.List or StoredForm.Record && member.Nullability.WriteState == NullabilityState.NotNull)
                throw json.Error(form == StoredForm.List ? "expected a list" : "expected an object");
        }
        else if (form == StoredForm.List && StoredTypes.FormOf(StoredTypes.ElementOf(member.Type)) == StoredForm.Record)
        {
            foreach (var gap in json.Items().Where(item => item.IsNull))
            {
                var list = member.Nullability;
                if ((list.ElementType ?? list.GenericTypeArguments[0]).WriteState == NullabilityState.NotNull)
                    throw gap.Error("expected an object");
            }
        }
    }

    private static object ReadScalar(JsonField json, Type type)
    {
        if (type == typeof(bool))
            return json.Flag;
        if (type.IsEnum)
            return ReadEnum(json, type);

        // JSON has no number for infinity, so a float may also stand as a text.
        bool isText = type == typeof(string) || type == typeof(char)
            || (json.Value.ValueKind == JsonValueKind.String && json.Text is "Infinity" or "-Infinity" or "NaN");
        string text = isText ? json.Text : json.Expect(JsonValueKind.Number, "a number").GetRawText();
        try
        {
            object value = Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            bool overflowed = !isText && double.IsInfinity(Convert.ToDouble(value));
            return overflowed ? throw new OverflowException() : value;
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            throw json.Error($"{text} does not fit a {type.Name}", error);
        }
    }

    private static object ReadEnum(JsonField json, Type type)
    {
        string text = json.Value.ValueKind == JsonValueKind.Number ? json.Value.GetRawText() : json.Text;
        return Enum.TryParse(type, text, out object? value)
            ? value
            : throw json.Error($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static object ReadNumbers(JsonField json, Type type)
    {
        if (json.Value.ValueKind == JsonValueKind.String && (type == typeof(Color) || type == typeof(Color32)))
        {
            if (!Color.TryParse(json.Text, out var color))
                throw json.Error($"\"{json.Text}\" is not a colour such as \"#RRGGBB\" or \"#RRGGBBAA\"");
            return type == typeof(Color) ? color : (object)(Color32)color;
        }

        var numbers = StoredTypes.NumbersOf(type);
        var items = json.Items();
        if (items.Count != numbers.Length)
            throw json.Error($"expected {numbers.Length} numbers");

        object value = Activator.CreateInstance(type)!;
        for (int i = 0; i < numbers.Length; i++)
            numbers[i].SetValue(value, ReadScalar(items[i], numbers[i].FieldType));
        return value;
    }

    private object ReadReference(JsonField json, Type type)
    {
        string name = json.Text;
        object? found = name.StartsWith('#')
            ? Ids.TryGetValue(name[1..], out var target) ? TreeReferences.Select(target, type) : null
            : (source ?? BuiltinResources.Source).Load(name, type);
        return found ?? throw json.Error($"there is no {type.Name} \"{name}\"");
    }
}

/*
 * Checks the serializable dictionary and set without any file: copying, the store and load hooks,
 * the untyped IDictionary view and the framework's serialization record. The hook tests call
 * OnBeforeStore and OnAfterLoad by hand, in the order in which a serializer would.
 */
using System.Collections;
using System.Runtime.Serialization;

namespace Tresk.Collections.Tests;

public class InMemoryTests
{
    [Fact]
    public void CopyFrom_replaces_the_content_but_not_with_null_or_itself()
    {
        var map = new CaselessDictionary { ["old"] = 1 };
        // Taken before the copy, so the later check also proves that the key view follows the map.
        var keys = map.Keys;
        NameSet set = ["old"];

        // The caseless map merges both keys: the first spelling, "a", stays and the last value, 2,
        // wins.
        map.CopyFrom(new Dictionary<string, int> { ["a"] = 1, ["A"] = 2 });
        set.CopyFrom(new HashSet<string> { "a" });
        map.CopyFrom(map);
        set.CopyFrom(set);
        Assert.Throws<ArgumentNullException>(() => map.CopyFrom(null!));
        Assert.Throws<ArgumentNullException>(() => set.CopyFrom(null!));

        Assert.Equal(("[a, 2]", "a", "a"), (string.Concat(map), string.Concat(keys), string.Concat(set)));
    }

    [Fact]
    public void Loading_uses_the_stored_arrays_only_once()
    {
        var map = new IntIntDictionary { [1] = 10 };
        NameSet set = ["a"];
        IStorageHooks[] both = [map, set];
        Array.ForEach(both, hooks => hooks.OnBeforeStore());
        Array.ForEach(both, hooks => hooks.OnAfterLoad());

        map[2] = 20;
        set.Add("b");
        // No store came before this load, so it must leave the maps alone. Were the arrays of the
        // first load still held, each collection would fall back to one entry.
        Array.ForEach(both, hooks => hooks.OnAfterLoad());

        Assert.Equal((2, 2), (map.Count, set.Count));
    }

    [Fact]
    public void The_untyped_view_tolerates_foreign_keys_and_enumerates_pairs()
    {
        IDictionary map = new StringIntDictionary { ["a"] = 1 };

        Assert.Null(map[5]);
        Assert.Throws<ArgumentException>(() => map["b"] = "text");
        // Cast goes through the plain IEnumerable, which must yield KeyValuePair and not
        // DictionaryEntry.
        Assert.Equal(KeyValuePair.Create("a", 1), Assert.Single(map.Cast<object>()));
    }

    [Fact]
    public void A_dictionary_is_rebuilt_from_its_serialization_record()
    {
#pragma warning disable SYSLIB0050 // There is no other way to make a record.
        var record = new SerializationInfo(typeof(Rebuilt), new FormatterConverter());
#pragma warning restore SYSLIB0050
        new StringIntDictionary { ["a"] = 1 }.GetObjectData(record, default);

        var rebuilt = new Rebuilt(record);
        // A formatter makes this call after the constructor; the entries are checked only once
        // both have run.
        rebuilt.OnDeserialization(null);

        Assert.Equal(1, rebuilt["a"]);
    }

    private sealed class Rebuilt(SerializationInfo record) : SerializableDictionary<string, int>(record, default);
}

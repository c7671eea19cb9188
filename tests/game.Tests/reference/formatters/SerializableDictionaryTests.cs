/*
 * Covers both stored forms of SerializableDictionary. The binary formatter writes it as a count
 * followed by keys and values. The other form is a pair of parallel lists, which OnAfterLoad
 * copies into the dictionary and OnBeforeStore fills from it; the last key in the lists is a spare
 * slot that never becomes an entry. Each test gets its own runtime and temporary folder, and the
 * runtime's log feeds _errors.
 */
using Platform.Engine;
using Trn.Reference;
using static Game.Tests.ReferenceData.FormatterRoundTrip;

namespace Game.Tests.ReferenceData.Formatters;

public sealed class SerializableDictionaryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("reference-test-").FullName;
    private readonly Runtime _runtime;
    private readonly List<string> _errors = new();

    public SerializableDictionaryTests()
    {
        TestFormatters.Register();
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = _folder });
        // Only errors are collected, so an empty list means that loading refused nothing, whatever
        // else was logged.
        _runtime.Application.LogMessageReceived += (text, _, type) =>
        {
            if (type == LogType.Error)
            {
                _errors.Add(text);
            }
        };
    }

    public void Dispose()
    {
        // The runtime goes first, since the folder it was given is deleted next.
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Puts the lists in place and then makes the call that follows a load, the order OnAfterLoad
    /// depends on.
    /// </summary>
    private static SerializableDictionary<string, int> Loaded(List<string> keys, List<int> values)
    {
        var dictionary = new SerializableDictionary<string, int> { StoredKeys = keys, StoredValues = values };
        dictionary.OnAfterLoad();
        return dictionary;
    }

    [Fact]
    public void StoredExactlyAsADictionary()
    {
        var formatter = new SerializableDictionaryFormatter<EntityRefId, long>();
        var one = new SerializableDictionary<EntityRefId, long> { [new EntityRefId("gold")] = 5 };

        Assert.Equal("00000000", Hex(formatter, new SerializableDictionary<EntityRefId, long>()));
        Assert.Equal("FFFFFFFF", Hex(formatter, null));
        Assert.Null(Read(formatter, Bytes("FFFFFFFF")));
        // Count 1, then string index 0 for "gold", then 5 as eight bytes.
        Assert.Equal("01000000" + "00000000" + "0500000000000000", Hex(formatter, one));
        var context = new TableContext();
        var read = Read(formatter, Write(formatter, one, context), context);
        // The exact type matters here: a plain Dictionary with the same entries would satisfy the
        // equality check below.
        Assert.IsType<SerializableDictionary<EntityRefId, long>>(read);
        Assert.Equal(one, read!);
    }

    [Fact]
    public void AfterLoadFillsTheDictionaryAndBeforeStoreKeepsTheLists()
    {
        var dictionary = Loaded(["k1", "k2", "spare"], [1, 2, 0]);

        Assert.Equal(new Dictionary<string, int> { ["k1"] = 1, ["k2"] = 2 }, dictionary);
        // The lists already match the dictionary, so they stay as they are, spare slot included.
        dictionary.OnBeforeStore();
        Assert.Equal(["k1", "k2", "spare"], dictionary.StoredKeys!);
        Assert.Equal([1, 2, 0], dictionary.StoredValues!);
        Assert.Empty(_errors);
    }

    [Fact]
    public void ARefusedEntryIsLoggedAndTheListsAreKept()
    {
        // The second "k1" is refused: the first value stays, and the exception is logged instead
        // of reaching the caller.
        var dictionary = Loaded(["k1", "k1", "spare"], [1, 2, 0]);

        Assert.Equal(new Dictionary<string, int> { ["k1"] = 1 }, dictionary);
        var error = Assert.Single(_errors);
        Assert.StartsWith("AfterLoad: System.ArgumentException", error);
        // The dictionary now has fewer entries than the lists; rebuilding them from it would lose
        // the refused entry.
        dictionary.OnBeforeStore();
        Assert.Equal(["k1", "k1", "spare"], dictionary.StoredKeys!);
    }

    [Fact]
    public void MissingValuesAreFilledWithDefaults()
    {
        var dictionary = Loaded(["a", "b", "c", "spare"], [1]);

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 0, ["c"] = 0 }, dictionary);
        // Four keys less the spare make three entries, so the single value is padded to three.
        Assert.Equal([1, 0, 0], dictionary.StoredValues!);
    }

    [Fact]
    public void BeforeStoreMirrorsEntriesMadeInCodeWithASpareSlot()
    {
        var dictionary = new SerializableDictionary<string, int> { ["x"] = 3 };

        dictionary.OnBeforeStore();

        // With no lists loaded they are built from the entries, plus one default key and value as
        // the spare.
        Assert.Equal(["x", null!], dictionary.StoredKeys!);
        Assert.Equal([3, 0], dictionary.StoredValues!);
    }
}

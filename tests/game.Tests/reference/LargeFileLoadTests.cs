/*
 * Loads a generated file of 60,000 stats to check parallel loading, the order in which damage is
 * reported, and sorting at size. LargeFile builds the bytes through ReferenceFiles.Write, a test
 * may patch them at a RecordOffset, and Load turns them into a store. The constructor runs
 * ReferenceInitializer.Init first, because writing and loading look up registered formatters.
 */
using System.Runtime;
using Trn.Game;
using Trn.Reference;
using static Game.Tests.ReferenceData.ReferenceFiles;

namespace Game.Tests.ReferenceData;

public class LargeFileLoadTests
{
    public LargeFileLoadTests() => ReferenceInitializer.Init();

    // Large enough for the load to hold collections off while it runs.
    private const int Count = 60_000;

    // Stat i of the file has the number numberOf(i), by default i.
    private static byte[] LargeFile(Func<int, int>? numberOf = null) => Write(Enumerable.Range(0, Count)
        .Select(numberOf ?? (i => i))
        .Select(i => (EntityRef)new StatRef
        {
            // Padding to six digits makes ordinal id order equal numeric order, so stat.012345
            // belongs at index 12345.
            id = new EntityRefId($"stat.{i:D6}"),
            icon = $"icons/stat/{i}",
            order = i,
            powerCalcxParam = $"power.{i}",
            title = $"title of stat {i}",
        })
        .ToArray());

    [Fact]
    public async Task Large_files_loading_on_several_threads_at_once_all_load_and_leave_the_collector_as_it_was()
    {
        var file = LargeFile();
        Assert.True(file.Length > 3 << 20, $"the file has only {file.Length} bytes");
        var modeBefore = GCSettings.LatencyMode;

        // The three loads share one byte array, but each wraps it in its own stream.
        var stores = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(() => Load(file))));

        Assert.All(stores, store => Assert.Equal(60_000, store.Count()));
        Assert.All(stores, store => Assert.Equal(Md5(file), store.id));
        Assert.Equal(modeBefore, GCSettings.LatencyMode);
        Assert.Equal(12345, stores[0].GetEntityRefAtIndex(new EntityRefId("stat.012345")));
        Assert.Throws<KeyNotFoundException>(() => stores[0].GetEntityRefAtIndex(new EntityRefId("stat.x")));
    }

    [Fact]
    public void Of_two_damaged_records_far_apart_the_first_in_file_order_fails_the_load()
    {
        var file = LargeFile();
        // A stat's icon, a string id, follows the header and the id.
        Int32(777_777).CopyTo(file, RecordOffset(file, 50_000) + 12);
        // Record 10,000 lies before record 50,000, so its bad id 888888 must be the one reported.
        Int32(888_888).CopyTo(file, RecordOffset(file, 10_000) + 12);

        var error = Assert.Throws<ReferenceFormatException>(() => Load(file));

        Assert.StartsWith("String id 888888 ", error.Message);
    }

    [Fact]
    public void A_large_file_in_scrambled_id_order_loads_its_index_in_ordinal_order()
    {
        // 7,919 shares no factor with 60,000, so the numbers are a permutation without repeated
        // ids: position 1 holds 7919, position 8 holds 63352 % 60000 = 3352.
        var store = Load(LargeFile(i => i * 7_919 % Count));

        var ids = store.GetAll<StatRef>().Select(stat => stat.id.id).ToArray();
        Assert.Equal(Enumerable.Range(0, Count).Select(i => $"stat.{i:D6}"), ids);
        Assert.Equal(12345, store.GetEntityRefAtIndex(new EntityRefId("stat.012345")));
    }
}

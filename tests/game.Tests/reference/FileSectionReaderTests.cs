using System.Buffers.Binary;
using Trn.Game;
using Trn.Reference;
using static Game.Tests.ReferenceData.ReferenceFiles;

namespace Game.Tests.ReferenceData;

/// <summary>
/// A memory stream that exposes its buffer is read in place, and one that does not has its strings decoded through
/// windows of the string sections: either load gives what reading the whole sections gives.
/// </summary>
public class FileSectionReaderTests
{
    private const int Before = 5;

    // Files too small for the load to hold collections off, which would disturb other tests.
    private const int Largest = (16 << 20) / 6;

    private const int Sounds = 30;
    private const int SoundsEach = 2_400;
    private const int LongMusic = 20;

    // The strings of sounds k come in this order: its id, its sound ids, and for sounds 20 its long music id, string 50421.
    // String 60000 lies after it, 65536 starts the second window of the table.
    private const int LongMusicString = 50_421;
    private const int Far = 60_000;
    private const int SecondTableWindow = 65_536;

    // Strings enough for the decoding to split into ranges, some of them not ASCII, and one empty.
    private static readonly byte[] File = Write(Enumerable.Range(0, 15_000)
        .Select(i => (EntityRef)new StatRef
        {
            id = new EntityRefId($"s{i % 7}{i:D5}"),
            icon = i % 3 == 0 ? null : $"\u00E9{i}",
            order = i,
            title = i % 5 == 0 ? string.Empty : $"\uD83D\uDE00{i}",
        })
        .Append(new ShelterRef { id = new EntityRefId("shelter"), faction = new FactionRef { id = new EntityRefId("walls") } })
        .ToArray());

    // Strings enough for the table to span two windows and the decoding to split into ranges, and one longer than a
    // window of the block.
    private static readonly byte[] ManyStrings = Write(Enumerable.Range(0, Sounds)
        .Select(k => (EntityRef)new MissionSoundsRef
        {
            id = new EntityRefId($"sounds.{k}"),
            ambientSoundIds = Enumerable.Range(0, SoundsEach).Select(j => $"\u00E9{k}.{j}").ToList(),
            musicSfxId = k == LongMusic ? new string('\u00E9', 530_000) : null,
        })
        .ToArray());

    private static readonly byte[] Sample = Write(
        new MissionSoundsRef { id = new EntityRefId("sounds"), ambientSoundIds = ["wind", "rain"] },
        new ShelterRef { id = new EntityRefId("shelter"), faction = new FactionRef { id = new EntityRefId("walls") } });

    // The file after other bytes of a larger buffer, as a read-only stream over it that has the bytes after the file too.
    private static (MemoryStream stream, byte[] buffer) InBuffer(byte[] file, int after, bool exposed)
    {
        var buffer = new byte[Before + file.Length + after + 3];
        buffer.AsSpan().Fill(0xA5);
        file.CopyTo(buffer, Before);
        return (new MemoryStream(buffer, Before, file.Length + after, false, exposed), buffer);
    }

    // A stream of another type, whose sections are read whole.
    private static Reference LoadWhole(byte[] file) => Reference.CreateFromStream(new OtherStream(file), true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_inside_a_larger_buffer_loads_as_read_whole_and_leaves_the_buffer_as_it_was(bool exposed)
    {
        var (stream, buffer) = InBuffer(File, 7, exposed);
        var bufferBefore = buffer.ToArray();

        var store = Reference.CreateFromStream(stream, true);

        var copy = LoadWhole(File);
        Assert.Equal(Md5(File), store.id);
        Assert.Equal(File.Length, stream.Position);
        Assert.Equal(bufferBefore, buffer);
        Assert.Equal(copy.GetEntities().Keys, store.GetEntities().Keys);
        Assert.Equal(copy.GetAll<EntityRef>().Select(entity => entity.id), store.GetAll<EntityRef>().Select(entity => entity.id));
        var stats = store.GetAll<StatRef>();
        Assert.Equal(copy.GetAll<StatRef>().Select(stat => (stat.icon, stat.title, stat.order)), stats.Select(stat => (stat.icon, stat.title, stat.order)));
        Assert.Same(store.Get<FactionRef>(new EntityRefId("walls")), store.Get<ShelterRef>(new EntityRefId("shelter")).faction);
        var written = new MemoryStream();
        store.Serialize(written);
        Assert.Equal(File, written.ToArray());
    }

    [Fact]
    public void A_cut_or_damaged_file_fails_in_place_and_through_windows_with_the_error_of_the_whole_read()
    {
        for (var length = 0; length < Sample.Length; length++)
        {
            SameOutcome(Sample[..length], $"cut at {length}");
        }
        for (var position = 0; position + 4 <= Sample.Length; position++)
        {
            foreach (var value in new[] { int.MaxValue, 0x40000000, -2, 1 })
            {
                var file = (byte[])Sample.Clone();
                Int32(value).CopyTo(file, position);
                SameOutcome(file, $"{value} at {position}");
            }
        }
    }

    // The string table changed so that its entries are out of block order or leave parts of the block out: string `to` takes
    // the entry of string `from`, or the two swap (-1 for the last string).
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, -1, true)]
    [InlineData(3, 4, false)]
    [InlineData(Far, 3, false)]
    [InlineData(3, Far, false)]
    [InlineData(Far, Far + 1, true)]
    [InlineData(SecondTableWindow - 1, SecondTableWindow, true)]
    [InlineData(LongMusicString + 1, LongMusicString, false)]
    public void Strings_decoded_through_windows_of_the_sections_are_those_of_the_whole_sections(int from, int to, bool swap)
    {
        Assert.InRange(ManyStrings.Length, 1 << 21, Largest);
        var file = (byte[])ManyStrings.Clone();
        var strings = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(StringTableEntry(file, -1)));
        int Entry(int id) => StringTableEntry(file, id < 0 ? strings + id : id);
        var (first, second) = (file[Entry(from)..(Entry(from) + 4)], file[Entry(to)..(Entry(to) + 4)]);
        first.CopyTo(file, Entry(to));
        if (swap)
        {
            second.CopyTo(file, Entry(from));
        }

        var windows = Load(file);

        var whole = LoadWhole(file);
        Assert.Equal(Md5(file), windows.id);
        Assert.Equal(Texts(whole), Texts(windows));
    }

    private static IEnumerable<string?> Texts(Reference store) =>
        store.GetAll<MissionSoundsRef>().SelectMany(sounds => sounds.ambientSoundIds!.Prepend(sounds.id.id).Append(sounds.musicSfxId));

    // Where the entry of string id in the string table lies in the file; -1 for the table's count.
    private static int StringTableEntry(byte[] file, int id)
    {
        var objects = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        var data = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12 + 4 * objects));
        return 16 + 4 * objects + data + 4 + 4 * id;
    }

    private static void SameOutcome(byte[] file, string what)
    {
        var expected = Record.Exception(() => LoadWhole(file));
        var inPlace = Record.Exception(() => Reference.CreateFromStream(InBuffer(file, 0, true).stream, true));
        foreach (var actual in new[] { Record.Exception(() => Load(file)), inPlace })
        {
            Assert.True(expected?.GetType() == actual?.GetType(), $"{what}: {expected} against {actual}");
            Assert.Equal(expected?.Message, actual?.Message);
        }
    }

    private sealed class OtherStream(byte[] file) : MemoryStream(file);
}

using Trn.Game;
using Trn.Reference;
using static Game.Tests.ReferenceData.ReferenceFiles;

namespace Game.Tests.ReferenceData;

/// <summary>A memory stream that exposes its buffer is read in place: the load gives what reading a copy gives.</summary>
public class FileSectionReaderTests
{
    private const int Before = 5;

    // Enough strings for the decoding to split into ranges, some of them not ASCII.
    private static readonly byte[] File = Write(Enumerable.Range(0, 20_000)
        .Select(i => (EntityRef)new StatRef
        {
            id = new EntityRefId($"stat.{i % 7}.{i:D5}"),
            icon = i % 3 == 0 ? null : $"icons/\u00E9t\u00E9/{i}",
            order = i,
            title = i % 5 == 0 ? string.Empty : $"\uD83D\uDE00 {i}",
        })
        .Append(new ShelterRef { id = new EntityRefId("shelter"), faction = new FactionRef { id = new EntityRefId("walls") } })
        .ToArray());

    private static readonly byte[] Sample = Write(
        new MissionSoundsRef { id = new EntityRefId("sounds"), ambientSoundIds = ["wind", "rain"] },
        new ShelterRef { id = new EntityRefId("shelter"), faction = new FactionRef { id = new EntityRefId("walls") } });

    // The file after other bytes of a larger buffer, as a read-only stream that exposes that buffer and has the bytes after
    // the file too.
    private static (MemoryStream stream, byte[] buffer) Exposed(byte[] file, int after)
    {
        var buffer = new byte[Before + file.Length + after + 3];
        buffer.AsSpan().Fill(0xA5);
        file.CopyTo(buffer, Before);
        return (new MemoryStream(buffer, Before, file.Length + after, false, true), buffer);
    }

    [Fact]
    public void A_file_inside_a_larger_exposed_buffer_loads_as_its_copy_does_and_leaves_the_buffer_as_it_was()
    {
        var (stream, buffer) = Exposed(File, 7);
        var bufferBefore = buffer.ToArray();

        var store = Reference.CreateFromStream(stream, true);

        var copy = Load(File);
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
    public void A_cut_or_damaged_file_in_an_exposed_buffer_fails_with_the_error_its_copy_gives()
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

    private static void SameOutcome(byte[] file, string what)
    {
        var expected = Record.Exception(() => Load(file));
        var actual = Record.Exception(() => Reference.CreateFromStream(Exposed(file, 0).stream, true));

        Assert.True(expected?.GetType() == actual?.GetType(), $"{what}: {expected} against {actual}");
        Assert.Equal(expected?.Message, actual?.Message);
    }
}

/*
 * Follows a reference file from its address to a loaded reference: it is downloaded through a disk
 * cache, unpacked when it is an LZ4 container, and copied in both forms to the persistent data
 * folder. The first two tests run the factory against the shared HTTP server under GUID names, on
 * a loop owned by the test instance. The rest check the two static helpers behind that path, the
 * cache name and the container mark, without any request.
 */
using System.Security.Cryptography;
using System.Text;
using Game.TestServer;
using Game.Tests.ReferenceData;
using Game.Tests.Transport;
using Platform.Engine;
using Trn.DownloadableFiles;
using Trn.LZ4;
using Trn.Ost;

namespace Game.Tests.Boot;

public sealed class OnlineReferenceFactoryTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    private readonly EngineLoop loop = new();

    [Fact]
    public async Task APackedFileIsCachedByItsETagUnpackedAndCopied()
    {
        var plain = ReferenceFiles.SingleEntityRef();
        var packed = new MemoryStream();
        LZ4Encoder.Compress(new MemoryStream(plain), packed);
        var name = "ref-" + Guid.NewGuid().ToString("N") + ".bin";
        fixture.Server.Files.Put(name, new ServedFile(packed.ToArray(), "\"r1\""));
        var address = fixture.Server.FileUrl(name);
        var factory = Factory();

        var reference = await loop.Run(() => factory.Create(new() { ["reference_binary"] = address }));
        // The second load of the same address has to be served from the cache, which the count of
        // one GET below proves.
        await loop.Run(() => factory.Create(new() { ["reference_binary"] = address }));

        Assert.NotNull(reference.Get<Trn.Reference.EntityRef>(new Trn.Reference.EntityRefId("abc")));
        Assert.Equal(1, fixture.Server.Files.GetsOf(name));
        Assert.True(File.Exists(Path.Combine(loop.OnMain(() => Application.temporaryCachePath), OnlineReferenceFactory.CacheName(address))));
        var data = loop.OnMain(() => Application.persistentDataPath);
        // packed.txt keeps the bytes as they were served and unpacked.txt the bytes after
        // decompression.
        Assert.Equal(packed.ToArray(), File.ReadAllBytes(Path.Combine(data, "packed.txt")));
        Assert.Equal(plain, File.ReadAllBytes(Path.Combine(data, "unpacked.txt")));
    }

    [Fact]
    public async Task APlainFileIsReadAsItIsWithoutCopies()
    {
        var name = "plain-" + Guid.NewGuid().ToString("N");
        fixture.Server.Files.Put(name, new ServedFile(ReferenceFiles.SingleEntityRef(), "\"p\""));

        await loop.Run(() => Factory().Create(new() { ["reference_binary"] = fixture.Server.FileUrl(name) }));

        // The missing copy is the evidence that bytes without the container mark skip the
        // unpacking step.
        Assert.False(File.Exists(Path.Combine(loop.OnMain(() => Application.persistentDataPath), "packed.txt")));
    }

    [Fact]
    public void TheCacheNameIsTheAddressDigestAndItsLastSegmentKeptInsideTheFolder()
    {
        const string address = "https://cdn.example/data/v2/reference.bin";
        // An MD5 digest is 32 hex digits, so the next assertion cuts at 32 to look at the rest of
        // the name alone.
        var digest = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(address)));

        Assert.Equal(digest + "_reference.bin", OnlineReferenceFactory.CacheName(address));
        // The query is dropped, so its "/../x" never reaches the name. The last path segment stays
        // escaped and each "%" becomes "_": "a%2Fb" turns into "a_2Fb", so an escaped slash cannot
        // become a folder separator.
        Assert.Equal("_a_2Fb_5Cc_3F_201.bin", OnlineReferenceFactory.CacheName("http://h/x/a%2Fb%5Cc%3F%201.bin?q=/../x")[32..]);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("../../secret")]
    [InlineData("ftp://h/reference.bin")]
    [InlineData("")]
    public void AnAddressThatIsNotAbsoluteHttpIsRefused(string address) =>
        Assert.Throws<InvalidReferenceAddressException>(() => OnlineReferenceFactory.CacheName(address));

    /// <summary>
    /// An array too short to hold both bytes gives false instead of throwing, and the last case
    /// shows that the check starts at the offset, not at the array's start.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x51, 0x4B, 0 }, 0, true)]
    [InlineData(new byte[] { 0x51, 0x4B }, 0, true)]
    [InlineData(new byte[] { 0x51 }, 0, false)]
    [InlineData(new byte[] { 0x4B, 0x51 }, 0, false)]
    [InlineData(new byte[] { 0, 0x51, 0x4B }, 1, true)]
    public void OnlyTheTwoBytesQKMarkAContainer(byte[] bytes, int offset, bool expected) =>
        Assert.Equal(expected, OnlineReferenceFactory.StartsWithQK(bytes, offset));

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// The cache database gets the same temporary folder in which the first test looks for the
    /// cached file; the path is read on the loop's main thread.
    /// </summary>
    private OnlineReferenceFactory Factory() =>
        new(new WebRequestDownloadableFilesFactory(new DownloadableFilesDB(loop.OnMain(() => Application.temporaryCachePath)), EngineLoop.RequestLimit));
}

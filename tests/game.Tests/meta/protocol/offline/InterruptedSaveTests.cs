/*
 * Cuts a save short at every byte count below the length of the previous one and checks that the
 * previous one survives. Each round lowers the process-wide file size limit, expects the command
 * to fail, then compares the save on disk and looks for a leftover temporary file.
 */
using Game.Tests.Rules;
using Platform.Engine;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Protocol.Offline;

/// <summary>The file size limit is process-wide, so these tests run alone.</summary>
[CollectionDefinition(nameof(InterruptedSaveTests), DisableParallelization = true)]
public sealed class InterruptedSaveCollection
{
}

[Collection(nameof(InterruptedSaveTests))]
public sealed class InterruptedSaveTests : IDisposable
{
    private readonly OfflineWorld world = new();

    [Fact]
    public async Task ASaveRefusedAtAnyByteFailsAsASaveRemovesItsTemporaryFileAndLeavesThePreviousSaveForTheNextStart()
    {
        Assert.True(FileSizeLimit.Supported, "This test needs the Linux file size limit");
        var protocol = world.NewProtocol();
        await world.Run(protocol.StartSession);
        await protocol.ChangeNickname("Before");
        var previous = File.ReadAllBytes(world.SavePath);

        // The first round lets no byte through and the last allows one byte fewer than the
        // previous save holds.
        for (var cut = 0; cut < previous.Length; cut++)
        {
            // Every request moves the clock, so each save would write a different file of about the same size.
            world.SetTime(RulesWorld.Created.AddSeconds(cut + 1));
            // The limit covers only the command and is lifted before the files are checked.
            using (FileSizeLimit.At(cut))
            {
                await Assert.ThrowsAsync<SaveFailedException>(() => protocol.ChangeNickname("Before"));
            }

            Assert.Equal(previous, File.ReadAllBytes(world.SavePath));
            Assert.False(File.Exists(world.SavePath + AtomicFile.TemporarySuffix));
        }

        // A new protocol has to read the name from disk, not from the first one's memory.
        var restarted = await world.Run(world.NewProtocol().StartSession);
        Assert.Equal("Before", restarted.data!.player!.nickName);
    }

    public void Dispose() => world.Dispose();
}

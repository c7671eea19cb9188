/*
 * Exercises OfflineSaveStorage on a real temporary folder: how the player id is chosen and kept,
 * how it names the save file, and what loading accepts. The runtime points the persistent data
 * path at that folder, and the tests read or plant files there directly. PlayerPrefs holds the id
 * between calls, which is why a reset leads the same storage object to another file.
 */
using Game.Tests.Rules;
using Platform.Engine;
using Trn.JSON;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;

namespace Game.Tests.Meta.Protocol.Offline;

public sealed class OfflineSaveStorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("offline-save-").FullName;
    private readonly Runtime runtime;
    /// <summary>
    /// Field initialisers run before the constructor body, so the storage is created before the
    /// runtime and may use it only later.
    /// </summary>
    private readonly OfflineSaveStorage storage = new(RulesWorld.Codec());

    public OfflineSaveStorageTests() => runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = Path.Combine(folder, "content") });

    private string SaveFolder => Platform.Engine.Application.persistentDataPath;

    [Fact]
    public void AFirstStartKeepsOneDeviceIdAndNamesTheFileAfterIt()
    {
        var id = storage.GetPlayerId();

        Assert.Equal(id, storage.GetPlayerId());
        Assert.Equal(36, id.Length);
        Assert.Equal(id, PlayerPrefs.GetString("offlinePlayerID_v0"));

        storage.Save(RulesWorld.NewState(new Fixtures.DesignFixture()));
        Assert.True(File.Exists(Path.Combine(SaveFolder, "offlineGameState_v0_" + id)));
        // The temporary file must be gone once the save is complete.
        Assert.False(File.Exists(Path.Combine(SaveFolder, "offlineGameState_v0_" + id + ".tmp")));
    }

    [Fact]
    public void WithoutAStoredIdTheNewestSavedGameNamesThePlayer()
    {
        Write("offlineGameState_v0_older", -3);
        Write("offlineGameState_v0_newest", -2);
        // The two files that follow are newer than the expected one but must be passed over: one
        // is marked unreadable and the other is a temporary file. Of the remaining two, the one
        // written 2 hours ago beats the one from 3 hours ago.
        Write("offlineGameState_v0_damaged.unreadable-20260101T000000", -1);
        Write("offlineGameState_v0_written.tmp", 0);

        Assert.Equal("newest", storage.GetPlayerId());
        Assert.Equal("newest", PlayerPrefs.GetString("offlinePlayerID_v0"));

        void Write(string name, int hours)
        {
            var path = Path.Combine(SaveFolder, name);
            File.WriteAllText(path, "{}");
            // Set after the write, which would otherwise stamp the file with the current time.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(hours));
        }
    }

    [Fact]
    public void ASavedStateLoadsBackEqualAsCompactUtf8()
    {
        var state = RulesWorld.NewState(new Fixtures.DesignFixture());

        storage.Save(state);

        var bytes = File.ReadAllBytes(Path.Combine(SaveFolder, "offlineGameState_v0_" + storage.GetPlayerId()));
        // 0xEF is the first byte of the UTF-8 byte order mark, so the save must start without one.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.DoesNotContain((byte)'\n', bytes);
        // Both states are compared in encoded form, which covers every member the codec writes.
        Assert.Equal(RulesWorld.Codec().Encode(state, null), RulesWorld.Codec().Encode(storage.Load(), null));
    }

    [Fact]
    public void AResetIdStartsAnEmptySaveAndLeavesTheOldFile()
    {
        storage.Save(new GameState { version = "1" });
        var old = storage.GetPlayerId();

        // The reset is static, yet the existing storage object must return the new id on its next
        // call.
        OfflineSaveStorage.ResetPlayerId();

        var id = storage.GetPlayerId();
        // The new id has 32 characters and no hyphens, unlike the 36 characters of a first start.
        Assert.Equal(32, id.Length);
        Assert.DoesNotContain('-', id);
        // Nothing has been saved under the new id, so its file does not exist yet.
        Assert.Throws<FileNotFoundException>(() => storage.Load());
        Assert.True(File.Exists(Path.Combine(SaveFolder, "offlineGameState_v0_" + old)));
    }

    [Fact]
    public void AFileNamingAnUnknownMemberFailsToLoad()
    {
        // Asking for the id first fixes it, so Load opens the file planted here.
        File.WriteAllText(Path.Combine(SaveFolder, "offlineGameState_v0_" + storage.GetPlayerId()), "{\"version\":\"1\",\"gone\":2}");

        var error = Assert.Throws<JSONException>(() => storage.Load());

        Assert.Equal("Can't find field/property for serialized key gone for type Trn.Ost.Portable.GameState", error.Message);
    }

    public void Dispose()
    {
        // The runtime works in this folder, so it is closed before the folder is deleted.
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

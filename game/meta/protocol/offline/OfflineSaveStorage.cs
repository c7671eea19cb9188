using System.Text;
using Platform.Engine;
using Trn.JSON;
using Trn.Ost.Portable;

namespace Trn.Kap.Meta.Protocol;

/// <summary>
/// Keeps the offline game state as compact UTF-8 JSON in the persistent data folder, one file per offline player id,
/// written through the engine's safe write and file layer; the id lives in the device-wide preferences.
/// </summary>
public sealed class OfflineSaveStorage(IJSON json) : IOfflineSaveStorage
{
    public static readonly string versionPrefix = "v0";
    public static readonly string PlayerIDKey = "offlinePlayerID_" + versionPrefix;
    public static readonly string GameStateIDKey = "offlineGameState_" + versionPrefix;
    public const string UnreadableMark = "unreadable";

    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private readonly IJSON _json = json;

    private static IFileLayer Files => Runtime.Current.Files;

    /// <summary>The saved state; a file that exists but cannot be read fails with a <see cref="FileFaultException"/>.</summary>
    public GameState Load() =>
        _json.Decode<GameState>(Utf8.GetString(AtomicFile.ReadAllBytes(Files, GetFullSavePath())))
        ?? throw new InvalidDataException("The saved game state file is empty");

    /// <summary>Rewrites the file; a file fault fails with a <see cref="SaveFailedException"/> and leaves the previous file whole.</summary>
    public void Save(GameState state)
    {
        try
        {
            AtomicFile.WriteAllBytes(Files, GetFullSavePath(), Utf8.GetBytes(_json.Encode(state, null)));
        }
        catch (FileFaultException fault)
        {
            throw new SaveFailedException(fault);
        }
    }

    public string? MoveAside()
    {
        var path = GetFullSavePath();
        if (!Files.FileExists(path))
        {
            return null;
        }

        var aside = AtomicFile.AsidePath(Files, path, UnreadableMark, DateTime.UtcNow);
        try
        {
            Files.Move(path, aside, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw FileFaultException.Of(e, path, writing: true, Files);
        }

        return aside;
    }

    /// <summary>
    /// The stored id. Without one (a first start, or preferences that were lost or did not read) the newest saved game in
    /// the data folder names the player, so its progress goes on; only without any a new id is stored.
    /// </summary>
    public string GetPlayerId()
    {
        try
        {
            var stored = PlayerPrefs.GetString(PlayerIDKey, string.Empty);
            if (!string.IsNullOrEmpty(stored))
            {
                return stored;
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // An unreadable preference is no error: the saved games still name the player.
        }

        return Store(NewestSavedPlayerId() ?? Guid.NewGuid().ToString("D"));
    }

    // A save's file is the key, "_" and the id; temporary and kept-aside siblings carry a further suffix after a dot.
    private static string? NewestSavedPlayerId()
    {
        var folder = Application.persistentDataPath;
        if (!Directory.Exists(folder))
        {
            return null;
        }

        var prefix = GameStateIDKey + "_";
        return new DirectoryInfo(folder).EnumerateFiles(prefix + "*")
            .Where(file => file.Name.Length > prefix.Length && file.Name.IndexOf('.', prefix.Length) < 0)
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .Select(file => file.Name[prefix.Length..])
            .FirstOrDefault();
    }

    /// <summary>Stores a new id of 32 hexadecimal digits; the next load and save use its file.</summary>
    public static void ResetPlayerId() => Store(Guid.NewGuid().ToString("N"));

    private static string Store(string id)
    {
        PlayerPrefs.SetString(PlayerIDKey, id);
        PlayerPrefs.Save();
        return id;
    }

    private string GetFullSavePath() => Path.Combine(Application.persistentDataPath, GameStateIDKey + "_" + GetPlayerId());
}

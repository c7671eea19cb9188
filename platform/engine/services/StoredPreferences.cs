using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Engine;

/// <summary>
/// Stored preferences: string, integer and float values by key, kept in "prefs.json" in the persistent data folder
/// as {"key": {"string"|"int"|"float": value}}. Saved on an explicit save, at the end of each frame that changed them, on
/// pause and on quit; the file is replaced atomically through a temporary sibling, so an interrupted save leaves the
/// previous file readable and a process killed at any moment loses at most the values of its last frame.
/// </summary>
/// <remarks>
/// A save that cannot be written (full disk, read-only folder, any other failure) keeps the values in memory, is logged
/// once and is tried again on the next explicit, pause or quit save, not at every frame's end; <see cref="saveFault"/>
/// tells the game that the settings will not be kept. A file that does not read whole (broken JSON, a repeated key, an
/// entry of the wrong form, a value no save could write back) is copied aside and its values start empty.
/// </remarks>
public sealed class StoredPreferences
{
    public const string FileName = "prefs.json";

    public const string CorruptMark = "corrupt";

    // A repeated key is damage like any other, not a value to pick.
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };

    private readonly EngineApplication _application;
    private readonly IFileLayer _files;
    private readonly object _gate = new();
    private Dictionary<string, object>? _values;
    private bool _dirty;
    private bool _keepFile;
    private bool _told;
    private string? _untoldKeptAside;

    internal StoredPreferences(EngineApplication application, IFileLayer files)
    {
        _application = application;
        _files = files;
    }

    /// <summary>Why the values could not be written, while they live only in memory; null when they are kept on disk.</summary>
    public FileFaultException? saveFault { get; private set; }

    /// <summary>The save fault the first time it is asked for since the values began to live only in memory; else null.</summary>
    public FileFaultException? TakeUntoldSaveFault()
    {
        lock (_gate)
        {
            if (saveFault is null || _told)
            {
                return null;
            }

            _told = true;
            return saveFault;
        }
    }

    /// <summary>Where a file that did not read was copied before its values were reset, the first time it is asked for; else null.</summary>
    public string? TakeUntoldKeptAside()
    {
        lock (_gate)
        {
            var aside = _untoldKeptAside;
            _untoldKeptAside = null;
            return aside;
        }
    }

    private string FilePath => Path.Combine(_application.persistentDataPath, FileName);

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return Values.ContainsKey(key);
        }
    }

    /// <summary>The string stored under the key, or the default when absent or not a string.</summary>
    public string GetString(string key, string defaultValue = "") => TryGet<string>(key, out var value) ? value : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => TryGet<int>(key, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => TryGet<float>(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a finite float; NaN and infinities have no JSON form and would make every later save fail.</summary>
    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, "A stored preference must be a finite number"));

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            _dirty |= Values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= Values.Count > 0;
            Values.Clear();
        }
    }

    /// <summary>Writes the values when they changed since the last save or load; a failed write leaves them in memory.</summary>
    public void Save()
    {
        lock (_gate)
        {
            if (!_dirty || _values is null || _keepFile)
            {
                return;
            }

            try
            {
                AtomicFile.WriteAllBytes(_files, FilePath, Encode(_values));
                _dirty = false;
                saveFault = null;
                _told = false;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Whatever the cause, the frame and the game go on with the values in memory.
                KeepInMemory(FileFaultException.Of(e, FilePath, writing: true, _files));
            }
        }
    }

    /// <summary>The end of a frame's save: values changed since the last save are written unless the last write failed.</summary>
    internal void SaveChanges()
    {
        lock (_gate)
        {
            if (_dirty && saveFault is null)
            {
                Save();
            }
        }
    }

    // Said once: a save retried on every pause would otherwise fill the log.
    private void KeepInMemory(FileFaultException fault)
    {
        if (saveFault is null)
        {
            _application.Publish($"Stored preferences will not be kept: {fault.Message}", string.Empty, LogType.Error);
        }

        saveFault = fault;
    }

    /// <summary>Forgets unsaved values; the next access reads the file again.</summary>
    public void Reload()
    {
        lock (_gate)
        {
            _values = null;
            _dirty = false;
        }
    }

    private bool TryGet<T>(string key, out T value)
    {
        lock (_gate)
        {
            if (Values.TryGetValue(key, out var stored) && stored is T typed)
            {
                value = typed;
                return true;
            }
        }

        value = default!;
        return false;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // The same value again leaves the file as it is: the start sets the settings it has just read.
            if (!Values.TryGetValue(key, out var stored) || !stored.Equals(value))
            {
                Values[key] = value;
                _dirty = true;
            }
        }
    }

    private Dictionary<string, object> Values => _values ??= Load();

    private Dictionary<string, object> Load()
    {
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        var path = FilePath;
        if (!_files.FileExists(path))
        {
            return result;
        }

        var bytes = AtomicFile.ReadAllBytes(_files, path);
        try
        {
            var document = JsonNode.Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), documentOptions: ReadOptions) as JsonObject
                ?? throw new JsonException("the file does not hold a JSON object");
            foreach (var (key, node) in document)
            {
                result[key] = ReadEntry(node);
            }

            // A value that reads but cannot be written back (a float beyond float range) would fail every save.
            Encode(result);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            result.Clear();
            KeepAside(path, e);
        }

        return result;
    }

    // The unreadable file is copied for inspection before the next save replaces it; each copy gets a name of its own.
    // Without a copy the file is not replaced at all.
    private void KeepAside(string path, Exception error)
    {
        var aside = AtomicFile.AsidePath(_files, path, CorruptMark, _application.clock.GetUtcNow().UtcDateTime);
        try
        {
            _files.Copy(path, aside);
            _untoldKeptAside = aside;
            _application.Publish($"Stored preferences could not be read ({error.Message}); the file was copied to {aside}", string.Empty, LogType.Error);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _keepFile = true;
            KeepInMemory(FileFaultException.Of(e, aside, writing: true, _files));
        }
    }

    private static byte[] Encode(Dictionary<string, object> values)
    {
        var document = new JsonObject();
        foreach (var (key, value) in values)
        {
            document[key] = value switch
            {
                string s => new JsonObject { ["string"] = s },
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                _ => throw new InvalidOperationException($"Unexpected preference value {value.GetType()}"),
            };
        }

        return Encoding.UTF8.GetBytes(document.ToJsonString());
    }

    private static object ReadEntry(JsonNode? node)
    {
        if (node is JsonObject { Count: 1 } entry)
        {
            var (kind, value) = entry.First();
            switch (kind)
            {
                case "string" when value is JsonValue s && s.TryGetValue<string>(out var text):
                    return text;
                case "int" when value is JsonValue i && i.TryGetValue<int>(out var number):
                    return number;
                case "float" when value is JsonValue f && f.TryGetValue<float>(out var real):
                    return real;
            }
        }

        throw new FormatException($"unexpected entry {node?.ToJsonString()}");
    }
}

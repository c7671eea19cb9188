using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Engine;

/// <summary>
/// Stored preferences: string, integer and float values by key, kept in "prefs.json" in the persistent data folder
/// as {"key": {"string"|"int"|"float": value}}. Saved on an explicit save, on pause and on quit; the file is replaced
/// atomically through a temporary sibling, so an interrupted save leaves the previous file readable.
/// </summary>
public sealed class StoredPreferences
{
    public const string FileName = "prefs.json";

    private readonly EngineApplication _application;
    private readonly object _gate = new();
    private Dictionary<string, object>? _values;
    private bool _dirty;

    internal StoredPreferences(EngineApplication application)
    {
        _application = application;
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

    /// <summary>Writes the values when they changed since the last save or load.</summary>
    public void Save()
    {
        lock (_gate)
        {
            if (!_dirty || _values is null)
            {
                return;
            }

            var document = new JsonObject();
            foreach (var (key, value) in _values)
            {
                document[key] = value switch
                {
                    string s => new JsonObject { ["string"] = s },
                    int i => new JsonObject { ["int"] = i },
                    float f => new JsonObject { ["float"] = f },
                    _ => throw new InvalidOperationException($"Unexpected preference value {value.GetType()}"),
                };
            }

            AtomicFile.WriteAllText(FilePath, document.ToJsonString());
            _dirty = false;
        }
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
            Values[key] = value;
            _dirty = true;
        }
    }

    private Dictionary<string, object> Values => _values ??= Load();

    private Dictionary<string, object> Load()
    {
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        var path = FilePath;
        if (!File.Exists(path))
        {
            return result;
        }

        try
        {
            var document = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new JsonException("the file does not hold a JSON object");
            foreach (var (key, node) in document)
            {
                result[key] = ReadEntry(node);
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // Keep the unreadable file for inspection instead of losing it on the next save.
            var aside = path + ".corrupt";
            File.Copy(path, aside, overwrite: true);
            _application.Publish($"Stored preferences could not be read ({e.Message}); the file was copied to {aside}", string.Empty, LogType.Error);
            result.Clear();
        }

        return result;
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

using System.Text.Json.Serialization;
using Platform.Engine;

namespace Trn.Pooling;

/// <summary>A data asset listing templates with how many instances of each to keep.</summary>
public sealed class SceneObjectPoolPreset
{
    public Entry[] entries = Array.Empty<Entry>();

    public sealed class Entry
    {
        /// <summary>Set in code: data assets cannot name object templates yet.</summary>
        [JsonIgnore]
        public ObjectTemplate? template;

        public int count;
    }
}

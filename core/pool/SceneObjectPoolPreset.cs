using Platform.Engine;

namespace Trn.Pooling;

/// <summary>A data asset listing templates with how many instances of each to keep.</summary>
public sealed class SceneObjectPoolPreset
{
    public Entry[] entries = Array.Empty<Entry>();

    public sealed class Entry
    {
        public SceneObject? template;
        public int count;
    }
}

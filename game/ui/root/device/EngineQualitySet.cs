using Platform.Engine;

namespace Trn.QualitySettings;

/// <summary>The engine's quality level names, as the engine lists them.</summary>
public sealed class EngineQualitySet : IValueNameProvider
{
    public int GetNamesCount() => QualityLevels.names.Count;

    public string GetName(int value) => QualityLevels.names[value];

    public string[] GetAllNames() => QualityLevels.names.ToArray();
}

using System.Globalization;

namespace Trn.Ost.Portable;

/// <summary>A saved state of a version that no chain of converters brings to the current one.</summary>
public sealed class GameStateVersionException(string? savedVersion, string currentVersion) : InvalidOperationException(string.Format(
    CultureInfo.InvariantCulture, "No conversion found to convert passed game state version {0} to current version {1}", savedVersion, currentVersion))
{
    /// <summary>The version the state was saved with.</summary>
    public string? savedVersion { get; } = savedVersion;

    public string currentVersion { get; } = currentVersion;
}

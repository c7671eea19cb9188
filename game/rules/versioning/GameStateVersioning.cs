namespace Trn.Ost.Portable;

/// <summary>Brings a loaded state to the current version label through the chain of converters, or fails.</summary>
public static class GameStateVersioning
{
    public const string INITIAL_VERSION = "0.0.0";

    public static readonly IReadOnlyList<GameStateVersionConverter> Converters = [new GameStateVersionConverter_0_0_0_to_0_0_1()];

    public static void UpdateGameState(IPlayRules playRules, string currentGameStateVersion)
    {
        var state = playRules.gameState;
        var entry = state.version;
        while (Next(state.version) is { } converter)
        {
            converter.UpdateGameState(playRules);
        }

        // Build metadata (after a "+", such as the commit a build was made from) names no other version of the state.
        if (state.version is { } version && string.Equals(Release(version), Release(currentGameStateVersion), StringComparison.Ordinal))
        {
            state.version = currentGameStateVersion;
        }

        if (!string.Equals(state.version, currentGameStateVersion, StringComparison.Ordinal))
        {
            throw new GameStateVersionException(entry, currentGameStateVersion);
        }
    }

    private static string Release(string version) => version.Split('+')[0];

    private static GameStateVersionConverter? Next(string? version)
    {
        foreach (var converter in Converters)
        {
            if (string.Equals(converter.VersionFrom, version, StringComparison.Ordinal))
            {
                return converter;
            }
        }

        return null;
    }
}

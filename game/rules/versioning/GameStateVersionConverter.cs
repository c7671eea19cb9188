using System.Globalization;

namespace Trn.Ost.Portable;

/// <summary>One step of the state's format upgrade, from one version label to the next.</summary>
public abstract class GameStateVersionConverter(string versionFrom, string versionTo)
{
    public string VersionFrom { get; } = versionFrom;

    public string VersionTo { get; } = versionTo;

    /// <summary>Runs the step; a state without a version counts as the initial one.</summary>
    public void UpdateGameState(IPlayRules playRules)
    {
        var state = playRules.gameState;
        state.version ??= GameStateVersioning.INITIAL_VERSION;
        if (!string.Equals(state.version, VersionFrom, StringComparison.Ordinal))
        {
            throw new InvalidOperationException(string.Format(
                CultureInfo.InvariantCulture, "Current game state version {0} doesn't match converter's version {1}", state.version, VersionFrom));
        }

        ProcessUpdate(playRules);
        state.version = VersionTo;
    }

    protected abstract void ProcessUpdate(IPlayRules playRules);
}

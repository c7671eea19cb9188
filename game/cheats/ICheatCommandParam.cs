namespace Trn.Cheats;

/// <summary>One declared parameter of a cheat command.</summary>
public interface ICheatCommandParam
{
    string name { get; }

    object? defaultValue { get; }

    /// <summary>The offered values; empty when none were declared.</summary>
    IReadOnlyList<object?> options { get; }

    /// <summary>The declared value type, whatever the default's run-time class.</summary>
    Type type { get; }
}

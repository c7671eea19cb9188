namespace Trn.Cheats;

/// <summary>An entry of the cheat hierarchy: a name under a dotted path.</summary>
public interface ICheatItem
{
    string name { get; }

    /// <summary>Dot-separated segments; may be empty.</summary>
    string path { get; }
}

namespace Trn.Cheats;

/// <summary>Two cheat items with the same name and path.</summary>
public sealed class DuplicateCheatItemException(ICheatItem added, ICheatItem existing)
    : InvalidOperationException($"Couldn't add {added} because node with name {added.name} and path {added.path} already has item {existing}." +
        " Ensure that all items within same path has unique name");

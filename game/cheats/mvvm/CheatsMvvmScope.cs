/*
 * Wraps an open container scope, resolving the tree factory from it and closing it on disposal.
 */
using Orn.DI;

namespace Trn.Cheats.Mvvm;

public sealed class CheatsMvvmScope(IScope scope) : ICheatsMvvmScope
{
    private readonly IScope _scope = scope;

    public CheatTreeViewModelFactory treeViewModelFactory => _scope.Resolve<CheatTreeViewModelFactory>();

    public void Dispose() => _scope.Dispose();
}

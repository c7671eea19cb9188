/*
 * Resolves the view tree from an opened container scope, which Dispose ends.
 */
using Orn.DI;

namespace Trn.Cheats;

public sealed class CheatsScope(IScope scope) : ICheatsScope
{
    private readonly IScope _scope = scope;

    public ICheatViewTree viewTree => _scope.Resolve<ICheatViewTree>();

    public void Dispose() => _scope.Dispose();
}

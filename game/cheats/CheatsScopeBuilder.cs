/*
 * Registers the view tree and its preferences under a named scope in the constructor; each Build
 * call then opens such a scope around one item provider.
 */
using Orn.DI;

namespace Trn.Cheats;

/// <summary>Composes the view tree over an item provider, in a container of its own unless given one.</summary>
public sealed class CheatsScopeBuilder
{
    public const string DefaultScopeName = "Cheats";

    private readonly Container _container;
    private readonly string _scopeName;

    public CheatsScopeBuilder()
        : this(new Container(), DefaultScopeName)
    {
    }

    public CheatsScopeBuilder(Container container, string scopeName)
    {
        _container = container;
        _scopeName = scopeName;
        var scope = container.Scope(scopeName);
        scope.Register<ICheatViewTree>(s => new CheatViewTree(s.Resolve<ICheatItemProvider>(), s.Resolve<ICheatPrefs>())).ReuseScope();
        scope.Register<ICheatPrefs>(_ => new CheatPrefs()).ReuseScope();
    }

    public ICheatsScope Build(ICheatItemProvider itemProvider)
    {
        var scope = _container.OpenScope(_scopeName);
        // The view tree's factory resolves this provider, so it must be set before viewTree is
        // first read. Being externally owned, it stays the caller's to dispose.
        scope.SetContext(itemProvider).ExternallyOwned();
        return new CheatsScope(scope);
    }
}

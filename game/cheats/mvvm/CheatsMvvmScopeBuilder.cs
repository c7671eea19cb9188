/*
 * Registers, under a named container scope, the factories that turn a cheat tree into view models,
 * and opens such scopes on request. The constructor does nothing but register; the factories
 * resolve one another when a view model is made, going from tree to node to item to command to
 * parameter. Build then adds what differs from scope to scope: the design data, an optional
 * converter and the override factories.
 */
using Orn.DI;
using Trn.Reference;

namespace Trn.Cheats.Mvvm;

/// <summary>Composes the browser's view-model factories, in a container of its own unless given one.</summary>
public sealed class CheatsMvvmScopeBuilder
{
    public const string DefaultScopeName = "CheatsMvvm";

    /// <summary>The key of the caller's item and parameter factories, asked before the built-in ones.</summary>
    public const string OverrideKey = "override";

    private readonly Container _container;
    private readonly string _scopeName;

    public CheatsMvvmScopeBuilder()
        : this(new Container(), DefaultScopeName)
    {
    }

    public CheatsMvvmScopeBuilder(Container container, string scopeName)
    {
        _container = container;
        _scopeName = scopeName;
        var scope = container.Scope(scopeName);
        scope.Register<ICheatPrefs>(_ => new CheatPrefs()).ReuseScope();
        scope.Register<CheatTreeViewModelFactory>(s => tree => new CheatTreeViewModel(tree, s.Resolve<CheatTreeNodeViewModelFactory>())).ReuseScope();
        scope.Register<CheatTreeNodeViewModelFactory>(s => (tree, nodeId) => new CheatTreeNodeViewModel(tree, nodeId, s.Resolve<CheatItemViewModelFactory>()))
            .ReuseScope();
        scope.Register<CheatItemViewModelFactory>(s => item => ItemViewModel(s, item)).ReuseScope();
        scope.Register<CheatCommandViewModelFactory>(s => command => new CheatCommandViewModel(command, s.Resolve<CheatCommandParamViewModelFactory>()))
            .ReuseScope();
        // An override that is absent, or that returns null for this parameter, falls through to
        // CheatParamEditors, so a caller's factory can handle just the parameters it knows.
        scope.Register<CheatCommandParamViewModelFactory>(s => (command, index) =>
            s.ResolveOrDefault<CheatCommandParamViewModelFactory>(OverrideKey)?.Invoke(command, index) ?? CheatParamEditors.Create(s, command, index)).ReuseScope();
        // The IReference it needs is not registered here; Build puts it into the opened scope as
        // context.
        scope.Register<ICheatTypeConverter>(s => new CheatTypeConverter(s.Resolve<IReference>())).ReuseScope();
    }

    /// <summary>Opens a scope over the design data, with an optional converter and optional override factories.</summary>
    public ICheatsMvvmScope Build(IReference reference, ICheatTypeConverter? customTypeConverter, CheatItemViewModelFactory? customItemFactory,
        CheatCommandParamViewModelFactory? customParamFactory)
    {
        // Must be the name the constructor registered under, or the factories would not belong to
        // this scope.
        var scope = _container.OpenScope(_scopeName);
        scope.SetContext(reference).ExternallyOwned();
        if (customTypeConverter is not null)
        {
            scope.SetContext(customTypeConverter).ExternallyOwned();
        }

        scope.SetContext(OverrideKey, customItemFactory).ExternallyOwned();
        scope.SetContext(OverrideKey, customParamFactory).ExternallyOwned();
        return new CheatsMvvmScope(scope);
    }

    /// <summary>
    /// The override is asked first and may return null to decline. A declined ICheatCommand gets
    /// the built-in command view model; a declined item of another kind throws
    /// NotSupportedException.
    /// </summary>
    private static ICheatItemViewModel ItemViewModel(IScope scope, ICheatItem item) =>
        scope.ResolveOrDefault<CheatItemViewModelFactory>(OverrideKey)?.Invoke(item)
        ?? (item is ICheatCommand command
            ? scope.Resolve<CheatCommandViewModelFactory>()(command)
            : throw new NotSupportedException($"Couldn't create view model for item {item}." +
                " Ensure that you pass CheatItemViewModelFactory for custom item types when building the scope"));
}

using System.Reactive.Linq;

namespace Trn.Cheats;

/// <summary>Joins providers: once each has emitted, every emission of any gives the concatenation in provider order.</summary>
public sealed class CompositeCheatItemProvider : ICheatItemProvider
{
    public CompositeCheatItemProvider(IEnumerable<ICheatItemProvider> providers)
    {
        var sources = providers.Select(static p => p.items).ToArray();
        items = sources.Length == 0
            ? Observable.Return(Enumerable.Empty<ICheatItem>())
            : sources.CombineLatest().Select(static lists => (IEnumerable<ICheatItem>)lists.SelectMany(static l => l).ToArray());
    }

    public IObservable<IEnumerable<ICheatItem>> items { get; }
}

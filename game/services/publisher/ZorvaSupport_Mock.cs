using System.Reactive;
using System.Reactive.Linq;
using Platform.Reactive;

namespace Trn.PSK;

/// <summary>The support widget off phones: never any tickets, and a widget that closes at once.</summary>
public sealed class ZorvaSupport_Mock : IZorvaSupport
{
    private readonly ReactiveProperty<bool> _newTickets = new(false);

    public IReadOnlyReactiveProperty<bool> newTickets => _newTickets;

    public IObservable<string> ticketsError => Observable.Never<string>();

    public void Init()
    {
    }

    public IObservable<Unit> Show() => Observable.Empty<Unit>();

    public void AddExtraParam(string json)
    {
    }

    public void Dispose()
    {
    }
}

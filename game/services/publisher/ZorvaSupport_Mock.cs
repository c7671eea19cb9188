using System.Reactive;
using System.Reactive.Linq;
using Orn.Localization;
using Platform.Reactive;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.PSK;

/// <summary>The support widget off phones: never any tickets, and a widget that closes at once after a hint that support needs the online game.</summary>
public sealed class ZorvaSupport_Mock(ILocalization localization, IRootViewModel rootViewModel) : IZorvaSupport
{
    public static readonly LocalizedStringId LID_SUPPORT_NEEDS_ONLINE = new("LID_SUPPORT_NEEDS_ONLINE", string.Empty);

    private readonly ReactiveProperty<bool> _newTickets = new(false);

    public IReadOnlyReactiveProperty<bool> newTickets => _newTickets;

    public IObservable<string> ticketsError => Observable.Never<string>();

    public void Init()
    {
    }

    public IObservable<Unit> Show()
    {
        ShowHint();
        return Observable.Empty<Unit>();
    }

    /// <summary>No ticket to attach them to here.</summary>
    public void AddExtraParam(string json)
    {
    }

    public void Dispose() => _newTickets.Dispose();

    private async void ShowHint()
    {
        using var hint = new TextHintViewModel(localization.GetStringSafe(LID_SUPPORT_NEEDS_ONLINE));
        await rootViewModel.ShowHint(hint);
    }
}

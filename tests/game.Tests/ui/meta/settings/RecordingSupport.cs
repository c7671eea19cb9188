/*
 * Acts as one test double for three services of the settings menu, so their calls land in a single
 * ordered Calls list and a test can check the sequence across them. An entry is a short verb
 * followed by its argument, if it has one, for example "open " plus the address.
 */
using System.Reactive;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;
using Trn.PSK;

namespace Game.Tests.Ui.Meta.Settings;

/// <summary>A support widget, a data-sharing choice and a browser that record what they are asked.</summary>
public sealed class RecordingSupport : IZorvaSupport, PSK.IDataSharingChoice, IUrlOpener
{
    public List<string> Calls { get; } = [];

    public IReadOnlyReactiveProperty<bool> newTickets { get; } = new ReactiveProperty<bool>(false);

    public IObservable<string> ticketsError => Observable.Never<string>();

    public bool shouldShowCcpaButton { get; set; }

    public PSK.CcpaUserPreference currentPreference { get; set; }

    public void Init() => Calls.Add("init");

    public IObservable<Unit> Show()
    {
        Calls.Add("show");
        // Completes at once without a value, so a subscriber sees the end but no element.
        return Observable.Empty<Unit>();
    }

    public void AddExtraParam(string json) => Calls.Add("extra " + json);

    public void SetUserChangedPreference(PSK.CcpaUserPreference preference) => Calls.Add("ccpa " + preference);

    public bool Open(Uri address)
    {
        Calls.Add("open " + address);
        return true;
    }

    public void Dispose()
    {
    }
}

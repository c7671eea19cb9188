using System.Reactive;
using Platform.Reactive;

namespace Trn.PSK;

/// <summary>The customer-support widget: opening it, its tickets with new answers and the extra parameters of a ticket.</summary>
public interface IZorvaSupport : IDisposable
{
    IReadOnlyReactiveProperty<bool> newTickets { get; }

    IObservable<string> ticketsError { get; }

    void Init();

    /// <summary>Opens the widget; emits once and completes when it closes, fails with <see cref="ZorvaSupportException"/> on a widget error.</summary>
    IObservable<Unit> Show();

    void AddExtraParam(string json);
}

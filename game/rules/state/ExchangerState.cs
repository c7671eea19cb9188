namespace Trn.Ost.Portable;

/// <summary>Exchange history record, kept in the state.</summary>
public class ExchangerState
{
    public IDictionary<string, ExchangerHistoryState>? history;
}

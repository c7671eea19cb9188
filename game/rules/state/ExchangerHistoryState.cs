namespace Trn.Ost.Portable;

/// <summary>One entry of the exchange history.</summary>
public class ExchangerHistoryState
{
    public DateTime createTime;
    public long count;
    public long cost;
}

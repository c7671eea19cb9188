using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>The real-money store list.</summary>
public interface IBankModel
{
    bool isAvailable { get; }

    bool isConnectionExists { get; }

    bool isLoading { get; }

    int loadingTimeoutMils { get; }

    int buyItemTimeoutMils { get; }

    /// <summary>The same list object on every call, refilled each time.</summary>
    IReadOnlyList<BankItem> GetVisibleProducts();

    void Buy(BankItem bankItem);

    TimeSpan GetTimeLeft(BankItem bankItem);

    IDictionary<EntityRefId, long> GetRewards(BankItem bankItem);

    bool IsAvailable(BankItem bankItem);

    BankScrollConfigRef bankScrollConfigRef { get; }
}

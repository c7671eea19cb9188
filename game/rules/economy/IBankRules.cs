using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>The entries of the real-money store.</summary>
public interface IBankRules
{
    IEnumerable<BankItemRef> GetBankItemRefs();

    BankScrollConfigRef GetBankScrollConfigRef();
}

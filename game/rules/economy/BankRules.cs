/*
 * Passes the store's design entries straight through from the reference, with no state of its own.
 */
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Lists the store entries of the design data, unfiltered.</summary>
public sealed class BankRules : IBankRules
{
    private readonly IReference _reference;

    public BankRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics) => _reference = playRules.reference;

    public IEnumerable<BankItemRef> GetBankItemRefs() => _reference.GetAll<BankItemRef>();

    /// <summary>
    /// Needs at least one scroll config in the design data; only the first is used.
    /// </summary>
    public BankScrollConfigRef GetBankScrollConfigRef() => _reference.GetAll<BankScrollConfigRef>()[0];
}

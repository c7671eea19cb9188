/*
 * Stores access rights as keys in a game state map that is created on first use. Having the key is
 * the right itself; the stored 1 is not read here. The take side of the inventory storage contract
 * is refused throughout.
 */
using System.Globalization;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Grants access rights once; they are never taken back.</summary>
public sealed class AccessRules : IAccessRules
{
    private readonly IPlayRules _playRules;
    private readonly IEventReceiver _eventReceiver;

    public AccessRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics, IEventReceiver eventReceiver)
    {
        _playRules = playRules;
        _eventReceiver = eventReceiver;
    }

    private IDictionary<EntityRefId, int> Accesses => _playRules.gameState.accesses ??= new Dictionary<EntityRefId, int>();

    /// <summary>
    /// A null access means nothing is required, so it counts as held.
    /// </summary>
    public bool HasAccess(AccessRef? access) => access is null || Accesses.ContainsKey(access.id);

    public bool CanTake(AccessRef itemRef, long count) => false;

    public void FillDetailedTakeReport(AccessRef itemRef, long count, IInventoryTakeReporter reporter) => reporter.NotSupported();

    public void Take(AccessRef itemRef, long count) =>
        throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Access {0} cannot be taken (amount {1})", itemRef.id, count));

    public void Give(AccessRef itemRef, long count, IInventoryGiveReporter reporter)
    {
        // A repeated give ends silently: the reporter hears of no item and the receiver gets no
        // second event.
        if (HasAccess(itemRef))
        {
            return;
        }

        reporter.WillGive(itemRef, count);
        Accesses[itemRef.id] = 1;
        _eventReceiver.OnAccessAcquired(itemRef);
    }
}

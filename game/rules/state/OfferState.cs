/*
 * Records an offer's purchases and limits as plain data, and exposes its window and active flag
 * through IPeriodState, so code for periods need not know about offers.
 */
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>One running offer: its period, purchases and limits.</summary>
public class OfferState : IPeriodState
{
    public DateTime activateTime;
    public DateTime startTime;
    public int dialogClosedCount;
    public int purchased;
    public int totalPurchases;
    public int periodPurchases;
    public bool purchaseLimitReached;

    public TimeBounds? bounds { get; set; }

    public bool active { get; set; }
}

/*
 * Lists sorter chains with the reward order each must produce, and chains that must be rejected
 * with an exact message. The helpers build the links of a chain, where nextSorter names the rule
 * that settles ties. Input orders are mostly chosen to differ from the alphabetical one, so that a
 * result shows whether a tie fell back to the alphabet or kept the map's order.
 */
using Orn.Portable.Reference;
using Trn.Reference;

namespace Game.Tests.Design.Meta.Cases;

/// <summary>Worked examples of the entity sorters, for the sorter service: orders of reward ids, and rejected chains.</summary>
public static class SorterCases
{
    /// <summary>
    /// Two currencies and two access entities give the type sorter ids that share a class and ids
    /// that do not.
    /// </summary>
    private static readonly CurrencyRef Gem = new() { id = new EntityRefId("gem") };
    private static readonly CurrencyRef Coin = new() { id = new EntityRefId("coin") };
    private static readonly AccessRef Access = new() { id = new EntityRefId("acc") };
    private static readonly AccessRef X = new() { id = new EntityRefId("x") };

    /// <summary>
    /// With x listed first and CurrencyRef as the tie rule, gem, acc, coin, x becomes x, gem, coin,
    /// acc: x is matched by id, the two currencies outrank acc, and gem stays ahead of coin because
    /// the map yields it first. Without a nextSorter, unlisted ids are ordered alphabetically
    /// instead.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SorterCase> Orders = new Dictionary<string, SorterCase>
    {
        ["d, c, b, a under refIdsOrder [b, a]: the listed ids in list order, then the others alphabetically"] = new(
            ByRefId(["b", "a"]), [], ["d", "c", "b", "a"], ["b", "a", "c", "d"]),
        ["d, c, b, a under an empty refIdsOrder: alphabetically"] = new(ByRefId([]), [], ["d", "c", "b", "a"], ["a", "b", "c", "d"]),
        ["ids that refIdsOrder leaves unlisted and a type sorter ranks equal keep the map's order"] = new(
            ByRefId(["x"], ByType(["CurrencyRef"])), [Gem, Coin, Access, X], ["gem", "acc", "coin", "x"], ["x", "gem", "coin", "acc"]),
        ["a typesOrder item in another letter case matches no class"] = new(
            ByType(["currencyRef", "AccessRef"]), [Gem, Access], ["gem", "acc"], ["acc", "gem"]),
        ["a refIdsOrder item in another letter case matches no id"] = new(ByRefId(["B", "a"]), [], ["b", "a"], ["a", "b"]),
        ["the alphabetical rule is the invariant locale's linguistic one, not ordinal"] = new(
            new EntitySorterByAlphabetRef(), [], ["b", "B", "a"], ["a", "b", "B"]),
        ["empty ids come after every other id, listed or not"] = new(ByRefId(["", "b"]), [], ["", "a", "b"], ["b", "a", ""]),
        ["only the first tie rule is consulted: its own nextSorter takes no part"] = new(
            ByRefId(["x"], ByRefId(["z"], ByRefId(["b"]))), [], ["c", "b"], ["c", "b"]),
    };

    /// <summary>
    /// The messages are compared as text, so their spelling is part of the expectation and must
    /// match the service's wording to the letter.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SorterFailure> Failures = new Dictionary<string, SorterFailure>
    {
        ["a chain A, B, A"] = new(Cyclic(), "EntitySorterModel.GetSorterImpl() >> faile to build sorter: cyclic dependency in reference!"),
        ["a plain EntitySorterRef first in the chain"] = new(new EntitySorterRef(), NoFactory),
        ["a plain EntitySorterRef reached through nextSorter"] = new(ByRefId(["a"], new EntitySorterRef()), NoFactory),
    };

    public static TheoryData<string> OrderNames => new(Orders.Keys);

    public static TheoryData<string> FailureNames => new(Failures.Keys);

    /// <summary>
    /// Being a constant, it can stand below Failures; a static readonly field here would still be
    /// null when that dictionary is built.
    /// </summary>
    private const string NoFactory = "EntitySorterModel.BuildSorter() >> failed to find sorter factory for entityRef of type 'EntitySorterRef'";

    /// <summary>
    /// A null next leaves the chain without a tie rule, which is the case where unlisted ids go
    /// alphabetically.
    /// </summary>
    private static EntitySorterByRefIdRef ByRefId(List<string> order, EntitySorterRef? next = null) => new() { refIdsOrder = order, nextSorter = next };

    private static EntitySorterByTypeRef ByType(List<string> order) => new() { typesOrder = order };

    /// <summary>
    /// Builds a loop of two links, by id and by type, whose second link points back to the first.
    /// </summary>
    private static EntitySorterByRefIdRef Cyclic()
    {
        var first = ByRefId(["a"]);
        // The loop is closed by assignment after construction, because the second link needs a
        // reference to the first.
        first.nextSorter = new EntitySorterByTypeRef { typesOrder = [], nextSorter = first };
        return first;
    }
}

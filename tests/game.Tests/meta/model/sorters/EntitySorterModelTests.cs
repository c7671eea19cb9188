/*
 * Checks the comparers that EntitySorterModel builds from chained sorting rules. Orders and
 * rejected chains come from the SorterCases tables, while cycles, caching, type rules and culture
 * have tests of their own. Each test wraps its entities in a Reference with Design, asks the model
 * for a comparer, and runs plain string ids through it with Sort.
 */
using System.Globalization;
using Game.Tests.Design.Meta.Cases;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Game.Tests.Meta.Model.Sorters;

public sealed class EntitySorterModelTests
{
    private const string Cyclic = "EntitySorterModel.GetSorterImpl() >> faile to build sorter: cyclic dependency in reference!";

    [Theory]
    [MemberData(nameof(SorterCases.OrderNames), MemberType = typeof(SorterCases))]
    public void RewardsAreOrderedAsTheCaseSays(string name)
    {
        // The theory passes only the name of a case, and the case itself is looked up here.
        var sorterCase = SorterCases.Orders[name];
        var model = new EntitySorterModel(Design(sorterCase.Entities));

        Assert.Equal(sorterCase.Expected, Sort(model.GetSorter(sorterCase.Sorter), sorterCase.Rewards));
    }

    [Theory]
    [MemberData(nameof(SorterCases.FailureNames), MemberType = typeof(SorterCases))]
    public void RejectedChainsFailWithTheirMessage(string name)
    {
        var failure = SorterCases.Failures[name];

        Assert.Equal(failure.Message, Assert.Throws<EntitySorterException>(() => new EntitySorterModel(Design([])).GetSorter(failure.Sorter)).Message);
    }

    [Fact]
    public void ARuleThatComesBackToAnyRuleOfItsChainOrNoRuleIsCyclic()
    {
        var second = new EntitySorterByRefIdRef { refIdsOrder = [] };
        var first = new EntitySorterByRefIdRef { refIdsOrder = [], nextSorter = second };
        // The chain runs first, second, type rule and back to second, so the loop never returns to
        // its first rule. A check against the starting rule alone would miss it and never end.
        second.nextSorter = new EntitySorterByTypeRef { typesOrder = [], nextSorter = second };
        var self = new EntitySorterByRefIdRef { refIdsOrder = [] };
        self.nextSorter = self;
        var model = new EntitySorterModel(Design([]));

        // A missing rule fails with the same message as a real cycle.
        Assert.All(new[] { first, self, null }, rule => Assert.Equal(Cyclic, Assert.Throws<EntitySorterException>(() => model.GetSorter(rule)).Message));
    }

    [Fact]
    public void TheDefaultSorterIsAlphabeticalWithEmptyIdsLastAndRulesAreBuiltOnce()
    {
        var model = new EntitySorterModel(Design([]));
        var rule = new EntitySorterByRefIdRef { refIdsOrder = ["y", "x"], isDescending = true };

        // Empty ids go last, although a plain string comparison would put them first.
        Assert.Equal(["a", "b", "c", "", ""], Sort(model.defaultSorter, ["b", "", "a", "c", ""]));
        // The listed ids come first as y, x, and the unlisted ones follow alphabetically as a, z.
        Assert.Equal(["y", "x", "a", "z"], Sort(model.GetSorter(rule), ["z", "x", "a", "y"]));
        // The same rule object must give the same comparer object, not merely an equal one.
        Assert.Same(model.GetSorter(rule), model.GetSorter(rule));
    }

    [Fact]
    public void ATypeRuleListingHeroesPutsThemFirstAlphabeticallyAndFailsForAnUnknownId()
    {
        var design = Design([new HeroRef { id = new("knight") }, new HeroRef { id = new("archer") }, new CurrencyRef { id = new("coin") }, new AccessRef { id = new("bonus") }]);
        var sorter = new EntitySorterModel(design).GetSorter(new EntitySorterByTypeRef { typesOrder = ["HeroRef"] });

        // Bonus and coin have different unlisted types, yet they are ordered together by the
        // alphabet after the heroes.
        Assert.Equal(["archer", "knight", "bonus", "coin"], Sort(sorter, ["coin", "knight", "bonus", "archer"]));
        // The id ghost is not in the design, so it has no type to compare by.
        Assert.ThrowsAny<Exception>(() => sorter.Compare(new("knight"), new("ghost")));
    }

    [Fact]
    public void TheAlphabetFollowsTheApplicationsCulture()
    {
        // The comparer is made before either culture is set, so it has to read the current culture
        // at each comparison rather than keep the one it was built under.
        var sorter = new EntitySorterModel(Design([])).defaultSorter;
        string[] ids = ["z", "ä", "a", "b"];

        Assert.Equal(["a", "ä", "b", "z"], InCulture(CultureInfo.InvariantCulture, () => Sort(sorter, ids)));
        // Swedish treats ä as a letter after z, while the invariant culture sorts it next to a.
        Assert.Equal(["a", "b", "z", "ä"], InCulture(CultureInfo.GetCultureInfo("sv-SE"), () => Sort(sorter, ids)));
    }

    /// <summary>
    /// The action must finish its sorting before it returns, as Sort does with ToList; a lazy
    /// result would be enumerated after the old culture is back.
    /// </summary>
    private static T InCulture<T>(CultureInfo culture, Func<T> action)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    // The store's stable sort: ids that compare equal keep their input order.
    private static List<string> Sort(IComparer<EntityRefId> sorter, IEnumerable<string> ids) =>
        ids.Select(id => new EntityRefId(id)).OrderBy(id => id, sorter).Select(id => id.id!).ToList();

    /// <summary>
    /// Ids must be unique within one design, since ToDictionary throws on a duplicate key.
    /// </summary>
    private static Reference Design(IEnumerable<EntityRef> entities)
    {
        ReferenceInitializer.Init();
        return new Reference(entities.ToDictionary(entity => entity.id), "sorters");
    }
}

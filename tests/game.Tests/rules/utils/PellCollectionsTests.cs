using Orn.Portable.Utils;

namespace Game.Tests.Rules.Utils;

public class PellCollectionsTests
{
    [Fact]
    public void AMergeSumsSharedKeysAndAppendsNewOnes()
    {
        var to = new Dictionary<string, long> { ["gold"] = 10, ["gems"] = 1 };

        to.Merge(new Dictionary<string, long> { ["xp"] = 3, ["gold"] = 5 }, static v => v, static (_, a, b) => a + b);

        Assert.Equal([("gold", 15L), ("gems", 1L), ("xp", 3L)], to.Select(e => (e.Key, e.Value)));
    }

    [Fact]
    public void OnlyGetValueStoresAMissingKey()
    {
        var map = new Dictionary<string, int>();

        Assert.Equal(4, map.TryGetValue("a", 4));
        Assert.Empty(map);
        Assert.Equal(7, map.GetValue("a", _ => 7));
        Assert.Equal(7, map["a"]);
    }

    [Fact]
    public void GroupsAndAveragesKeepTheListOrder()
    {
        var groups = new[] { "ab", "c", "ad" }.GroupListBy(s => s[0], _ => new List<string>(), (g, s) => g.Add(s)).ToList();

        Assert.Equal([["ab", "ad"], ["c"]], groups);
        Assert.Equal(1.5f, new List<long> { 1, 2 }.Average(v => v));
        Assert.True(float.IsNaN(new List<long>().Average(v => v)));
    }
}

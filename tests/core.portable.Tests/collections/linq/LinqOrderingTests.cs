/*
 * Checks sorting, set operations, concatenation and joins on wrapped sequences, above all the
 * order of their results. Most ordering and join tests share the Items array, whose repeated key
 * makes the handling of ties visible. Sorting is tested with a caller's comparison and with the
 * natural order of the key type. Joins are likewise tested with a caller's equality and hash and
 * with the built-in ones, and both must agree.
 */
using Orn.Pell.Core.Collections;
using Orn.Pell.Core.Collections.Linq;

namespace Core.Portable.Tests.Collections.Linq;

public class LinqOrderingTests
{
    /// <summary>
    /// "a" and "c" share key 3, so a stable ascending sort must give b, d, a, c.
    /// </summary>
    private static readonly (string Name, int Key)[] Items = { ("a", 3), ("b", 1), ("c", 3), ("d", 2) };

    [Fact]
    public void OrderBy_IsStable()
    {
        var ordered = LinqWrapper.Wrap(Items).OrderBy(i => i.Key, (x, y) => x.CompareTo(y));
        Assert.Equal(new[] { "b", "d", "a", "c" }, ordered.Select(i => i.Name));
        // A comparison that calls everything equal must leave the source order untouched.
        var unchanged = LinqWrapper.Wrap(Items).OrderBy(i => i.Key, (x, y) => 0);
        Assert.Equal(new[] { "a", "b", "c", "d" }, unchanged.Select(i => i.Name));
    }

    [Fact]
    public void OrderBy_UsesOnlyTheSignOfTheComparison()
    {
        // The extreme results catch code that does arithmetic on them: negating int.MinValue, for
        // instance, gives int.MinValue again and would keep the wrong sign.
        var ordered = LinqWrapper.Wrap(Items).OrderBy(i => i.Key, (x, y) => x < y ? int.MinValue : x > y ? int.MaxValue : 0);
        Assert.Equal(new[] { "b", "d", "a", "c" }, ordered.Select(i => i.Name));
    }

    [Fact]
    public void OrderBy_MatchesAStableSortOnALargeInput()
    {
        var random = new System.Random(5);
        // With 1000 items and only 50 possible keys, ties are certain, and Index tells tied items
        // apart. The fixed seed repeats the input on one runtime, and keys from 0 to 49 keep x - y
        // below from overflowing.
        var items = Enumerable.Range(0, 1000).Select(i => (Index: i, Key: random.Next(50))).ToArray();
        var ordered = LinqWrapper.Wrap(items).OrderBy(i => i.Key, (x, y) => x - y).ToList();
        // Enumerable.OrderBy is a stable sort, so it serves as the reference for ties as well as
        // for keys.
        Assert.Equal(Enumerable.OrderBy(items, i => i.Key).ToList(), ordered);
    }

    [Fact]
    public void OrderBy_TakesTheKeysAgainAtEveryEnumeration()
    {
        int calls = 0;
        // Operands are evaluated left to right, so the increment cancels out and the result is
        // just i.Key. Two enumerations of four items give 8 calls, which means one key per element
        // and not one per comparison.
        var ordered = LinqWrapper.Wrap(Items).OrderBy(i => ++calls + i.Key - calls, (x, y) => x.CompareTo(y));
        Assert.Equal(0, calls);
        ordered.ToList();
        ordered.ToList();
        Assert.Equal(8, calls);
    }

    [Fact]
    public void OrderBy_LetsAComparisonFailurePassUnchanged()
    {
        var error = new FormatException();
        var ordered = LinqWrapper.Wrap(Items).OrderBy(i => i.Key, (x, y) => throw error);
        Assert.Same(error, Record.Exception(() => ordered.ToList()));
        // One element needs no comparison, so a null comparison goes unnoticed. A null key
        // selector is rejected at the call itself.
        Assert.Single(LinqWrapper.Wrap(new[] { 1 }).OrderBy(x => x, null!));
        Assert.Throws<ArgumentNullException>(() => LinqWrapper.Wrap(Items).OrderBy<int>(null!, (x, y) => 0));
    }

    [Fact]
    public void NaturalOrderForms()
    {
        var wrapper = (LinqEnumerable<(string Name, int Key)>)LinqWrapper.Wrap(Items);
        Assert.Equal(new[] { "b", "d", "a", "c" }, wrapper.OrderBy(i => i.Key).Select(i => i.Name));
        // The negated keys are -3, -1, -3, -2, so "a" and "c" come first and keep their source
        // order.
        Assert.Equal(new[] { "a", "c", "d", "b" }, wrapper.OrderBy(i => -(long)i.Key).Select(i => i.Name));
        // False sorts before true: "b" and "d" have keys of at most 2 and lead, followed by "a"
        // and "c".
        Assert.Equal(new[] { "b", "d", "a", "c" }, wrapper.OrderBy(i => i.Key > 2).Select(i => i.Name));
        using var culture = new CultureScope(string.Empty);
        var words = (LinqEnumerable<string>)LinqWrapper.Wrap(new[] { "B", "a", "C" });
        // An ordinal order would give B, C, a, because capitals have lower code units than small
        // letters.
        Assert.Equal(new[] { "a", "B", "C" }, words.OrderBy(w => w));
    }

    [Fact]
    public void SetOperations_KeepFirstOccurrences()
    {
        Assert.Equal(new[] { 1, 2, 3 }, LinqWrapper.Wrap(new[] { 1, 2 }).Concat(new[] { 2, 3 }).Distinct());
        // Except also removes repeats: nothing equals 3, yet the second 1 is dropped.
        Assert.Equal(new[] { 1, 2 }, LinqWrapper.Wrap(new[] { 1, 1, 2 }).Except(new[] { 3 }));
        // The order comes from the first sequence, and its repeated 2 is given once.
        Assert.Equal(new[] { 2, 1 }, LinqWrapper.Wrap(new[] { 2, 1, 2 }).Intersect(new[] { 2, 1 }));
        Assert.Equal(new[] { null, "a" }, LinqWrapper.Wrap(new[] { null, "a", null }).Distinct());
    }

    [Fact]
    public void Concat_ReadsTheSecondOnlyAfterTheFirst()
    {
        var second = new CountingSequence<int>(3);
        // Take(2) is satisfied by the first array, so the second sequence must stay unread.
        var first = LinqWrapper.Wrap(new[] { 1, 2 }).Concat(second).Take(2).ToList();
        Assert.Equal(new[] { 1, 2 }, first);
        Assert.Equal(0, second.Reads);
    }

    [Fact]
    public void Join_YieldsEveryInnerMatchInInnerOrder()
    {
        var inner = new[] { (Key: 3, Tag: "x"), (Key: 2, Tag: "y"), (Key: 3, Tag: "z") };
        // The last two arguments are the key equality and the key hash. Outer order comes first,
        // then inner order within each match; "b" has key 1, finds no partner and is left out.
        var joined = LinqWrapper.Wrap(Items).Join(
            inner, o => o.Key, i => i.Key, (o, i) => o.Name + i.Tag, (a, b) => a == b, k => k);
        Assert.Equal(new[] { "ax", "az", "cx", "cz", "dy" }, joined);
        var wrapper = (LinqEnumerable<(string Name, int Key)>)LinqWrapper.Wrap(Items);
        Assert.Equal(joined, wrapper.Join(LinqWrapper.Wrap(inner), o => o.Key, i => i.Key, (o, i) => o.Name + i.Tag));
        Assert.Equal(joined, wrapper.Join(LinqWrapper.Wrap(inner), o => (long)o.Key, i => (long)i.Key, (o, i) => o.Name + i.Tag));
    }

    [Fact]
    public void Join_UsesTheCallersEqualityAndHash()
    {
        var names = LinqWrapper.Wrap(new[] { "Ann", "bob" });
        // The hash must agree with the equality: upper-casing before hashing gives "Ann", "ANN"
        // and "ann" one hash. With a case-sensitive hash, equal keys could land apart and be
        // missed.
        var joined = names.Join(new[] { "ANN", "ann", "Bo" }, n => n, n => n, (o, i) => o + "=" + i,
            (a, b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase), k => k.ToUpperInvariant().GetHashCode());
        Assert.Equal(new[] { "Ann=ANN", "Ann=ann" }, joined);
        var ordinal = (LinqEnumerable<string>)names;
        // Without the caller's equality the keys are compared with case, so "Ann" and "ANN" do not
        // match.
        Assert.Empty(ordinal.Join(LinqWrapper.Wrap(new[] { "ANN" }), n => n, n => n, (o, i) => o));
    }
}

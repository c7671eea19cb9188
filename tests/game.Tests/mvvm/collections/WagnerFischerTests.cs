/*
 * Checks the edit script finder from several sides: exact scripts for small inputs, its limits,
 * replaying scripts on a copy, agreement with a whole-matrix reference, and memory use on long
 * lists. Script turns a result into text for the small cases, and Mutate makes the random
 * variations. Random tests use fixed seeds, so a failure can be repeated.
 */
using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Collections;

public class WagnerFischerTests
{
    private static readonly WagnerFischer<char> Finder = new((a, b) => a == b);

    /// <summary>
    /// Keeps two outcomes apart: null when no script is found, and an empty text when the lists are
    /// already equal.
    /// </summary>
    private static string? Script(string source, string dest, int limit = 10) =>
        Finder.FindEditSequence(source.ToList(), dest.ToList(), limit) is { } steps ? string.Join(", ", steps) : null;

    /// <summary>
    /// The first number is a position in the list as edited so far, so removing ten items from the
    /// front is ten times "Remove 0 -1". A remove's second number is one less than its first. On a
    /// tie replacing wins, as from AB to BA, and of two equal letters the later one is removed.
    /// Eleven removals exceed the limit and give null.
    /// </summary>
    [Theory]
    [InlineData("ABC", "AC", "Remove 1 0")]
    [InlineData("AB", "B", "Remove 0 -1")]
    [InlineData("", "XY", "Insert 0 0, Insert 1 1")]
    [InlineData("AB", "BA", "Replace 0 0, Replace 1 1")]
    [InlineData("ABC", "CAB", "Insert 0 0, Remove 3 2")]
    [InlineData("AA", "A", "Remove 1 0")]
    [InlineData("ABC", "AXC", "Replace 1 1")]
    [InlineData("ABC", "ABCD", "Insert 3 3")]
    [InlineData("ABC", "ABC", "")]
    [InlineData("", "", "")]
    [InlineData("ABCDEFGHIJ", "", "Remove 0 -1, Remove 0 -1, Remove 0 -1, Remove 0 -1, Remove 0 -1, Remove 0 -1, Remove 0 -1, Remove 0 -1, Remove 0 -1, Remove 0 -1")]
    [InlineData("ABCDEFGHIJK", "", null)]
    public void Scripts_come_out_as_the_shortest_with_the_tie_rules(string source, string dest, string? script)
    {
        Assert.Equal(script, Script(source, dest));
    }

    [Fact]
    public void A_script_can_exceed_the_limit_when_every_layer_stays_cheap()
    {
        // From FC to CB two replacements are needed, above the limit of 1, yet matching the C
        // keeps a cell of the second layer at cost 1, so the search goes on. ABCD and WXYZ share
        // no letter, so the second layer costs at least 2 and the search stops.
        Assert.Equal("Replace 0 0, Replace 1 1", Script("FC", "CB", limit: 1));
        Assert.Null(Script("ABCD", "WXYZ", limit: 1));
    }

    [Fact]
    public void Lists_above_the_16_bit_range_are_refused_after_the_count_check()
    {
        var huge = new List<char>(new char[40000]);

        // The counts differ by 39,997, so the answer is null before the size is looked at. In the
        // next call they differ by only 5, and the size check throws.
        Assert.Null(Finder.FindEditSequence(huge, ['a', 'b', 'c'], 10));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Finder.FindEditSequence(huge, new List<char>(new char[39995]), 10));
        Assert.Contains("Collections are too large. Must not exceed Int16.Max", error.Message);
        // 32,767 is the largest count accepted. One item more is refused even for equal lists, so
        // the size check comes before any shortcut for equality.
        Assert.Empty(Finder.FindEditSequence(new List<char>(new char[32767]), new List<char>(new char[32767]), 10)!);
        Assert.Throws<ArgumentOutOfRangeException>(() => Finder.FindEditSequence(new List<char>(new char[32768]), new List<char>(new char[32768]), 10));
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => Finder.FindEditSequence(null!, [], 10)).ParamName);
    }

    [Fact]
    public void Applying_any_script_found_turns_the_source_into_the_destination()
    {
        var random = new Random(36);
        for (var round = 0; round < 300; round++)
        {
            var source = Enumerable.Range(0, random.Next(0, 30)).Select(_ => (char)('A' + random.Next(6))).ToList();
            var dest = source.ToList();
            for (var edit = random.Next(0, 6); edit > 0; edit--)
            {
                Mutate(dest, random);
            }

            var steps = Finder.FindEditSequence(source, dest, 10);
            if (steps is null)
            {
                continue;
            }

            var copy = source.ToList();
            foreach (var step in steps)
            {
                // Steps must be applied in order, since each SourceIndex counts in the copy as the
                // earlier steps left it. DestIndex reads from the finished destination.
                switch (step.Type)
                {
                    case OperationType.Replace: copy[step.SourceIndex] = dest[step.DestIndex]; break;
                    case OperationType.Insert: copy.Insert(step.SourceIndex, dest[step.DestIndex]); break;
                    default: copy.RemoveAt(step.SourceIndex); break;
                }
            }

            Assert.Equal(dest, copy);
        }
    }

    /// <summary>Random lists of up to 3,000 items with a few edits (some past the limit), against the whole-matrix reference.</summary>
    [Theory]
    [InlineData(1, 40, 3)]
    [InlineData(3, 200, 5)]
    [InlineData(10, 3000, 8)]
    [InlineData(10, 3000, 30)]
    [InlineData(25, 1500, 20)]
    public void Scripts_are_those_of_the_whole_matrix(int limit, int length, int edits)
    {
        var random = new Random(length + edits);
        for (var round = 0; round < 12; round++)
        {
            // Only four letters are used, so equal items and ties are frequent and the two
            // searches must agree on how to break them.
            var source = Enumerable.Range(0, random.Next(length / 2, length + 1)).Select(_ => (char)('A' + random.Next(4))).ToList();
            var dest = source.ToList();
            for (var edit = random.Next(0, edits + 1); edit > 0; edit--)
            {
                Mutate(dest, random);
            }

            // Null must match null too, so both have to give up on the same inputs.
            Assert.Equal(FullMatrixEditScripts.Find(source, dest, limit), Finder.FindEditSequence(source, dest, limit));
        }
    }

    [Fact]
    public void A_change_of_20000_items_allocates_about_as_much_as_its_lists()
    {
        // The source uses only 23 letters, A to W, so the 'z' and 'y' put into the destination
        // match nothing in it.
        var source = Enumerable.Range(0, 20_000).Select(i => (char)('A' + i % 23)).ToList();
        var dest = source.ToList();
        dest.RemoveAt(7_000);
        dest.Insert(15_000, 'z');
        dest[19_999] = 'y';
        // This call on the first 30 items, which are alike in both lists, comes before the first
        // reading, so its allocations are not counted.
        Finder.FindEditSequence(source.Take(30).ToList(), dest.Take(30).ToList(), 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var steps = Finder.FindEditSequence(source, dest, 10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One remove, one insert and one replace make three steps. At two bytes a cell, 23 cells
        // in each of 20,001 rows come to about 920,000 bytes, well under the bound below.
        Assert.Equal(3, steps!.Length);
        // The whole matrix would take 800 MB; the band of limit 10 takes 23 cells a row.
        Assert.True(allocated < 2_000_000, $"{allocated} bytes allocated");
    }

    /// <summary>
    /// On an empty list the guards fail and a letter is inserted instead. A replacement may draw
    /// the letter already there, so a call does not have to change the list.
    /// </summary>
    private static void Mutate(List<char> list, Random random)
    {
        var letter = (char)('A' + random.Next(6));
        switch (random.Next(3))
        {
            case 0 when list.Count > 0: list.RemoveAt(random.Next(list.Count)); break;
            case 1 when list.Count > 0: list[random.Next(list.Count)] = letter; break;
            default: list.Insert(random.Next(list.Count + 1), letter); break;
        }
    }
}

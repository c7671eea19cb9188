using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Collections;

public class WagnerFischerTests
{
    private static readonly WagnerFischer<char> Finder = new((a, b) => a == b);

    private static string? Script(string source, string dest, int limit = 10) =>
        Finder.FindEditSequence(source.ToList(), dest.ToList(), limit) is { } steps ? string.Join(", ", steps) : null;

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
        Assert.Equal("Replace 0 0, Replace 1 1", Script("FC", "CB", limit: 1));
        Assert.Null(Script("ABCD", "WXYZ", limit: 1));
    }

    [Fact]
    public void Lists_above_the_16_bit_range_are_refused_after_the_count_check()
    {
        var huge = new List<char>(new char[40000]);

        Assert.Null(Finder.FindEditSequence(huge, ['a', 'b', 'c'], 10));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Finder.FindEditSequence(huge, new List<char>(new char[39995]), 10));
        Assert.Contains("Collections are too large. Must not exceed Int16.Max", error.Message);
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

/*
 * Checks how Follow turns a stream of whole sequences into a collection that raises events for
 * single items, and how Transform behaves on top of it. The fixed cases push one starting sequence
 * and one successor, then compare the logged events and the final items. The random test sends 400
 * edited snapshots through both layers and compares only the contents.
 */
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Collections;

public class ReactiveCollectionFollowerTests
{
    /// <summary>
    /// Follow subscribes before the first push because a Subject does not replay values. The log is
    /// attached after that push, so it holds only events caused by later sequences.
    /// </summary>
    private static (Subject<string[]> Source, IDisposableReadOnlyReactiveCollection<string> Follower, CollectionEventLog<string> Log) Follow(string start)
    {
        var source = new Subject<string[]>();
        var follower = source.Follow<string, string[]>();
        source.OnNext(Items(start));
        return (source, follower, new CollectionEventLog<string>(follower));
    }

    private static string[] Items(string letters) => letters.Select(c => c.ToString()).ToArray();

    /// <summary>
    /// Indices refer to the collection as already changed: from ABC to CAB, adding C at 0 pushes
    /// the old C from 2 to 3, where it is removed. Ten removals are still applied singly, while
    /// eleven changes give a reset and a refill.
    /// </summary>
    [Theory]
    [InlineData("", "ABC", "add 0 A|add 1 B|add 2 C")]
    [InlineData("", "ABCDEFGHIJK", "reset|add 0 A|add 1 B|add 2 C|add 3 D|add 4 E|add 5 F|add 6 G|add 7 H|add 8 I|add 9 J|add 10 K")]
    [InlineData("ABC", "ABC", "")]
    [InlineData("ABC", "AXC", "replace 1 B>X")]
    [InlineData("ABC", "AC", "remove 1 B")]
    [InlineData("AB", "BA", "replace 0 A>B|replace 1 B>A")]
    [InlineData("ABC", "CAB", "add 0 C|remove 3 C")]
    [InlineData("ABCDEFGHIJKL", "abcdefghijkl", "reset|add 0 a|add 1 b|add 2 c|add 3 d|add 4 e|add 5 f|add 6 g|add 7 h|add 8 i|add 9 j|add 10 k|add 11 l")]
    [InlineData("ABCDEFGHIJ", "", "remove 0 A|remove 0 B|remove 0 C|remove 0 D|remove 0 E|remove 0 F|remove 0 G|remove 0 H|remove 0 I|remove 0 J")]
    [InlineData("ABCDEFGHIJK", "", "reset")]
    public void Each_new_sequence_is_applied_as_its_edit_script_or_a_reset_and_refill(string current, string next, string events)
    {
        var (source, follower, log) = Follow(current);

        source.OnNext(Items(next));

        // Splitting an empty text would give one empty string, so the case without events needs
        // its own empty list.
        Assert.Equal(events.Length == 0 ? [] : events.Split('|'), log);
        Assert.Equal(Items(next), follower);
    }

    [Fact]
    public void Equal_items_keep_their_old_objects_and_a_disposed_follower_stops_changing()
    {
        // This builds an object distinct from the literal "A" pushed later, so the identity check
        // can tell a kept item from an equal newcomer.
        var first = new[] { new string('A', 1), "B" };
        var source = new ReactiveProperty<string[]>(first);
        var follower = source.Follow<string, string[]>();

        source.Value = ["A", "B"];
        Assert.Same(first[0], follower[0]);
        follower.Dispose();
        follower.Dispose();
        source.Value = ["C"];

        Assert.Equal(["A", "B"], follower);
    }

    [Fact]
    public void Random_edits_followed_and_transformed_always_end_with_the_sources_items()
    {
        var random = new Random(34);
        var list = new List<int>();
        var source = new BehaviorSubject<List<int>>(list.ToList());
        using var follower = source.Follow<int, List<int>>();
        var disposed = new List<string>();
        using var transform = follower.Transform(i => $"#{i}", disposed.Add);
        for (var round = 0; round < 400; round++)
        {
            Edit(list, random);
            // A copy is sent because Edit goes on changing the same list in place.
            source.OnNext(list.ToList());

            Assert.Equal(list, follower);
            Assert.Equal(list.Select(i => $"#{i}"), transform);
        }
    }

    private static void Edit(List<int> list, Random random)
    {
        var value = random.Next(50);
        // Numbers 4 and 5 go to the inserting default, and above 300 items they are no longer
        // drawn. Failed guards also end there, as on an empty list or in 19 of 20 draws of case 3.
        switch (random.Next(list.Count > 300 ? 4 : 6))
        {
            case 0 when list.Count > 0: list.RemoveAt(random.Next(list.Count)); break;
            case 1 when list.Count > 0: list[random.Next(list.Count)] = value; break;
            case 2 when list.Count > 1:
                var at = random.Next(list.Count);
                var item = list[at];
                list.RemoveAt(at);
                list.Insert(random.Next(list.Count + 1), item);
                break;
            case 3 when random.Next(20) == 0: list.Clear(); break;
            default:
                // Adds 1 to 14 items, so one round can go past the ten edits that are applied
                // singly.
                for (var n = random.Next(1, 15); n > 0; n--)
                {
                    list.Insert(random.Next(list.Count + 1), value + n);
                }

                break;
        }
    }
}

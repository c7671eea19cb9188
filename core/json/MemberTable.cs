using System.Reflection;

namespace Trn.JSON;

/// <summary>A type's serialised members: the writer's ordered list and the reader's name map.</summary>
internal sealed class MemberTable
{
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _byName;

    public MemberTable(List<MemberInfo> members, IComparer<MemberInfo>? comparer, TypeShapeCache cache)
    {
        if (comparer is not null)
        {
            members.Sort(comparer);
        }

        Ordered = members.ConvertAll(m => new MemberEntry(m, cache)).ToArray();
        var byName = new Dictionary<string, int>();
        for (var i = 0; i < Ordered.Length; i++)
        {
            // Of two members with one name the later one counts.
            byName[Ordered[i].Name] = i;
        }

        _byName = byName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public MemberEntry[] Ordered { get; }

    /// <summary>The member of that name; <paramref name="next"/> is where the following key is looked for first, as text mostly keeps the written order.</summary>
    public MemberEntry? Find(ReadOnlySpan<char> name, ref int next)
    {
        if (next < Ordered.Length && name.SequenceEqual(Ordered[next].Name))
        {
            return Ordered[next++];
        }

        if (!_byName.TryGetValue(name, out var index))
        {
            return null;
        }

        next = index + 1;
        return Ordered[index];
    }
}

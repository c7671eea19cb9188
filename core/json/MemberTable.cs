using System.Reflection;

namespace Trn.JSON;

/// <summary>A type's serialised members: the writer's ordered list and the reader's name map.</summary>
internal sealed class MemberTable
{
    private readonly Dictionary<string, MemberEntry>.AlternateLookup<ReadOnlySpan<char>> _byName;

    public MemberTable(List<MemberInfo> members, IComparer<MemberInfo>? comparer, TypeShapeCache cache)
    {
        if (comparer is not null)
        {
            members.Sort(comparer);
        }

        Ordered = members.ConvertAll(m => new MemberEntry(m, cache)).ToArray();
        var byName = new Dictionary<string, MemberEntry>();
        foreach (var member in Ordered)
        {
            // Of two members with one name the later one counts.
            byName[member.Name] = member;
        }

        _byName = byName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public MemberEntry[] Ordered { get; }

    public MemberEntry? Find(ReadOnlySpan<char> name) => _byName.TryGetValue(name, out var member) ? member : null;
}

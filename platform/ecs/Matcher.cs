/*
 * Tests an entity's components against three index sets: all of the first must be present, none of
 * the last, and at least one of the middle set unless it is empty. The factories and refining
 * methods each build a new instance through the private constructor, which copies, sorts and
 * deduplicates the sets. Equality and the hash rest on those normalised sets, so argument order
 * and repetition make no difference.
 */
namespace Platform.Ecs;

/// <summary>
/// All-of or any-of over component indices (or over other matchers' indices), refined by none-of.
/// Matchers with the same index sets are equal, so a context keeps one group for them.
/// </summary>
public sealed class Matcher<TEntity> : IMatcher<TEntity>, IEquatable<Matcher<TEntity>> where TEntity : Entity
{
    private readonly int[] _allOf;
    private readonly int[] _anyOf;
    private readonly int[] _noneOf;
    private readonly int _hash;

    private Matcher(int[] allOf, int[] anyOf, int[] noneOf, string[]? componentNames)
    {
        _allOf = Distinct(allOf);
        _anyOf = Distinct(anyOf);
        _noneOf = Distinct(noneOf);
        indices = Distinct([.. _allOf, .. _anyOf, .. _noneOf]);
        this.componentNames = componentNames;
        // The salts keep the roles apart: without them AllOf(1) and AnyOf(1) would hash alike, and
        // a set used in two roles would cancel itself out under XOR.
        _hash = HashOf(_allOf, 1) ^ HashOf(_anyOf, 2) ^ HashOf(_noneOf, 3);
    }

    public int[] indices { get; }

    /// <summary>Component names used only for the text form.</summary>
    public string[]? componentNames { get; set; }

    public static Matcher<TEntity> AllOf(params int[] indices) => new(indices, [], [], null);

    /// <summary>
    /// Merging carries over the indices alone, so a single-index matcher of whatever kind counts
    /// here as a required index.
    /// </summary>
    public static Matcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) => new(Merge(matchers), [], [], NamesOf(matchers));

    public static Matcher<TEntity> AnyOf(params int[] indices) => new([], indices, [], null);

    public static Matcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) => new([], Merge(matchers), [], NamesOf(matchers));

    /// <summary>A new matcher that also needs one of the indices.</summary>
    public Matcher<TEntity> AndAnyOf(params int[] indices) => new(_allOf, [.. _anyOf, .. indices], _noneOf, componentNames);

    /// <summary>
    /// Widens the one any-of set instead of adding a second condition:
    /// AllOf(0).AndAnyOf(1).AndAnyOf(2) accepts an entity with 0 and either 1 or 2.
    /// </summary>
    public Matcher<TEntity> AndAnyOf(params IMatcher<TEntity>[] matchers) => AndAnyOf(Merge(matchers));

    /// <summary>A new matcher that also refuses entities with any of the indices.</summary>
    public Matcher<TEntity> NoneOf(params int[] indices) => new(_allOf, _anyOf, [.. _noneOf, .. indices], componentNames);

    public Matcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) => NoneOf(Merge(matchers));

    public bool Matches(TEntity entity)
    {
        foreach (var index in _allOf)
        {
            if (!entity.HasComponent(index))
            {
                return false;
            }
        }
        foreach (var index in _noneOf)
        {
            if (entity.HasComponent(index))
            {
                return false;
            }
        }
        // An empty any-of set sets no condition, so a matcher with no indices at all accepts every
        // entity.
        if (_anyOf.Length == 0)
        {
            return true;
        }
        foreach (var index in _anyOf)
        {
            if (entity.HasComponent(index))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Compares element by element, which works as set equality only because the constructor sorted
    /// and deduplicated each array. Component names are left out, so equal matchers can print
    /// differently.
    /// </summary>
    public bool Equals(Matcher<TEntity>? other) =>
        other != null && _allOf.AsSpan().SequenceEqual(other._allOf) && _anyOf.AsSpan().SequenceEqual(other._anyOf) && _noneOf.AsSpan().SequenceEqual(other._noneOf);

    public override bool Equals(object? obj) => Equals(obj as Matcher<TEntity>);

    public override int GetHashCode() => _hash;

    public override string ToString()
    {
        var parts = new List<string>();
        Append(parts, "AllOf", _allOf);
        Append(parts, "AnyOf", _anyOf);
        Append(parts, "NoneOf", _noneOf);
        return string.Join(".", parts);
    }

    private void Append(List<string> parts, string label, int[] set)
    {
        if (set.Length > 0)
        {
            parts.Add($"{label}({string.Join(", ", set.Select(NameOf))})");
        }
    }

    /// <summary>
    /// Falls back to the number when there are no names or the index lies past their end.
    /// </summary>
    private string NameOf(int index) => componentNames != null && index < componentNames.Length ? componentNames[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns a fresh sorted array, so [3, 1, 3] becomes [1, 3] and a caller's later edits to its
    /// own array cannot alter the matcher or its stored hash.
    /// </summary>
    private static int[] Distinct(int[] indices)
    {
        var set = indices.Distinct().ToArray();
        Array.Sort(set);
        return set;
    }

    private static int[] Merge(IMatcher<TEntity>[] matchers)
    {
        foreach (var matcher in matchers)
        {
            // A matcher over several indices has a logic between them that a flat index list would
            // lose, so it is refused, as is one with none.
            if (matcher.indices.Length != 1)
            {
                throw new EcsException($"Cannot merge matcher {matcher}: it has {matcher.indices.Length} indices!", "Only single-index matchers can be merged.");
            }
        }
        return matchers.SelectMany(matcher => matcher.indices).ToArray();
    }

    /// <summary>
    /// Takes the first name table found among the matchers; the others are ignored, and null leaves
    /// the text form with numbers.
    /// </summary>
    private static string[]? NamesOf(IMatcher<TEntity>[] matchers) => matchers.OfType<Matcher<TEntity>>().Select(m => m.componentNames).FirstOrDefault(names => names != null);

    private static int HashOf(int[] set, int salt)
    {
        var hash = new HashCode();
        hash.Add(salt);
        foreach (var index in set)
        {
            hash.Add(index);
        }
        return hash.ToHashCode();
    }
}

namespace Orn.Qeb.Linq;

/// <summary>Boundary searches over lists partitioned by a predicate; the predicate is a value type, so a search allocates nothing.</summary>
public static class BinarySearchExtension
{
    /// <summary>A predicate over a list element (<paramref name="x"/>) and the searched value (<paramref name="y"/>).</summary>
    public interface ICompareFunctor<in T>
    {
        bool Evaluate(T x, T y);
    }

    public struct StackAllocatedFloatLessThan : ICompareFunctor<float>
    {
        public readonly bool Evaluate(float x, float y) => x < y;
    }

    public struct StackAllocatedFloatLessThanOrEquals : ICompareFunctor<float>
    {
        public readonly bool Evaluate(float x, float y) => x <= y;
    }

    public struct StackAllocatedFloatGreaterThan : ICompareFunctor<float>
    {
        public readonly bool Evaluate(float x, float y) => x > y;
    }

    public struct StackAllocatedFloatGreaterThanOrEquals : ICompareFunctor<float>
    {
        public readonly bool Evaluate(float x, float y) => x >= y;
    }

    public struct StackAllocatedInt32LessThan : ICompareFunctor<int>
    {
        public readonly bool Evaluate(int x, int y) => x < y;
    }

    public struct StackAllocatedInt32LessThanOrEquals : ICompareFunctor<int>
    {
        public readonly bool Evaluate(int x, int y) => x <= y;
    }

    public struct StackAllocatedInt32GreaterThan : ICompareFunctor<int>
    {
        public readonly bool Evaluate(int x, int y) => x > y;
    }

    public struct StackAllocatedInt32GreaterThanOrEquals : ICompareFunctor<int>
    {
        public readonly bool Evaluate(int x, int y) => x >= y;
    }

    /// <summary>The first position where the predicate holds, in a list where it fails before it holds; the count when it never holds.</summary>
    public static int BinarySearchFirst<TCollection, TElement, TComparer>(this TCollection list, TElement value, TComparer comparer)
        where TCollection : IList<TElement>
        where TComparer : ICompareFunctor<TElement>
    {
        if (list is null)
        {
            throw new ArgumentNullException(nameof(list));
        }

        var count = list.Count;
        if (count == 0)
        {
            return 0;
        }

        if (!comparer.Evaluate(list[count - 1], value))
        {
            return count;
        }

        if (count == 1)
        {
            return 0;
        }

        var bottom = -1;
        var width = count;
        while (width > 1)
        {
            var half = width / 2;
            if (comparer.Evaluate(list[bottom + half], value))
            {
                width = half;
            }
            else
            {
                bottom += half;
                width -= half;
            }
        }

        return bottom + 1;
    }

    /// <summary>The last position where the predicate holds, in a list where it holds before it fails; -1 when it never holds.</summary>
    public static int BinarySearchLast<TCollection, TElement, TComparer>(this TCollection list, TElement value, TComparer comparer)
        where TCollection : IList<TElement>
        where TComparer : ICompareFunctor<TElement>
    {
        if (list is null)
        {
            throw new ArgumentNullException(nameof(list));
        }

        var count = list.Count;
        if (count == 0 || !comparer.Evaluate(list[0], value))
        {
            return -1;
        }

        var result = 0;
        var width = count;
        while (width > 1)
        {
            var half = width / 2;
            if (comparer.Evaluate(list[result + half], value))
            {
                result += half;
                width -= half;
            }
            else
            {
                width = half;
            }
        }

        return result;
    }

    /// <summary>The position of the first key not below <paramref name="key"/>, or the pair count.</summary>
    public static int FindFirstIndexGreaterThanOrEqualTo<TElement>(this SortedList<int, TElement> sortedList, int key)
    {
        ArgumentNullException.ThrowIfNull(sortedList);
        return sortedList.Keys.BinarySearchFirst(key, new StackAllocatedInt32GreaterThanOrEquals());
    }

    /// <summary>The position of the first key not below <paramref name="key"/>, or the pair count.</summary>
    public static int FindFirstIndexGreaterThanOrEqualTo<TElement>(this SortedList<float, TElement> sortedList, float key)
    {
        ArgumentNullException.ThrowIfNull(sortedList);
        return sortedList.Keys.BinarySearchFirst(key, new StackAllocatedFloatGreaterThanOrEquals());
    }
}

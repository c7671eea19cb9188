/// <summary>A dense array of registered objects, each identified by its hash code; a removal fills the hole with the last object.</summary>
public class ObjectRegistry<T>
    where T : notnull
{
    private int m_ObjectCount;
    private T[] m_Objects = new T[10];
    private readonly Dictionary<int, int> m_Map = new();

    public int Count => m_ObjectCount;

    /// <summary>The object in a slot below <see cref="Count"/>.</summary>
    public T this[int index] => m_Objects[index];

    public bool Add(T obj)
    {
        var hash = obj.GetHashCode();
        if (m_Map.ContainsKey(hash))
        {
            return false;
        }

        if (m_ObjectCount == m_Objects.Length)
        {
            Array.Resize(ref m_Objects, m_Objects.Length * 2);
        }

        m_Objects[m_ObjectCount] = obj;
        m_Map[hash] = m_ObjectCount;
        m_ObjectCount++;
        return true;
    }

    public bool Remove(T obj)
    {
        var hash = obj.GetHashCode();
        if (!m_Map.TryGetValue(hash, out var slot))
        {
            return false;
        }

        m_ObjectCount--;
        if (slot < m_ObjectCount)
        {
            var moved = m_Objects[m_ObjectCount];
            m_Objects[slot] = moved;
            m_Map[moved.GetHashCode()] = slot;
        }

        m_Objects[m_ObjectCount] = default!;
        m_Map.Remove(hash);
        return true;
    }

    public bool Contains(T obj) => m_Map.ContainsKey(obj.GetHashCode());

    /// <summary>Forgets every object; the array keeps its size.</summary>
    public void Clear()
    {
        Array.Clear(m_Objects, 0, m_ObjectCount);
        m_ObjectCount = 0;
        m_Map.Clear();
    }
}

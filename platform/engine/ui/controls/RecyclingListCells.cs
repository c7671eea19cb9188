using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The cells of a recycling list fed by a data source: the edges of every data index, the cells shown now, and the
/// recycled cells of each template. A copy of the list gets its own.
/// </summary>
internal sealed class RecyclingListCells : IInstanceCopy
{
    private readonly Dictionary<string, Stack<RecyclingListCell>> _pool = new();
    private readonly Dictionary<string, SceneObject> _samples = new();
    private readonly List<RecyclingListCell> _shown = new();
    private readonly List<float> _before = new();
    private readonly List<float> _sizes = new();

    public IReadOnlyList<RecyclingListCell> shown => _shown;

    /// <summary>The list's length: the far edge of the last cell.</summary>
    public float length { get; private set; }

    public int count => _sizes.Count;

    public float Edge(int dataIndex, RecyclingListEdge edge) =>
        edge == RecyclingListEdge.Before ? _before[dataIndex] : _before[dataIndex] + _sizes[dataIndex];

    public RecyclingListCell Take(ObjectTemplate template, Transform content)
    {
        if (_pool.TryGetValue(template.name, out var cells))
        {
            while (cells.TryPop(out var recycled))
            {
                if (EngineObject.IsAlive(recycled))
                {
                    return recycled;
                }
            }
        }

        var instance = template.Instantiate(content);
        var cell = instance.GetComponent<RecyclingListCell>() ?? instance.AddComponent<RecyclingListCell>();
        cell.cellIdentifier = template.name;
        return cell;
    }

    /// <summary>An inactive instance of the template kept for reading its components and sizes.</summary>
    public SceneObject Sample(ObjectTemplate template, Transform content)
    {
        if (!_samples.TryGetValue(template.name, out var sample) || !EngineObject.IsAlive(sample))
        {
            sample = template.Instantiate(content);
            sample.SetActive(false);
            _samples[template.name] = sample;
        }

        return sample;
    }

    /// <summary>Puts the cell back into its template's pool, hidden; it keeps its indexes until it is handed out again.</summary>
    public void Recycle(RecyclingListCell cell)
    {
        _shown.Remove(cell);
        cell.active = false;
        if (!_pool.TryGetValue(cell.cellIdentifier, out var cells))
        {
            _pool[cell.cellIdentifier] = cells = new Stack<RecyclingListCell>();
        }

        if (!cells.Contains(cell))
        {
            cells.Push(cell);
        }
    }

    public void Measure(IReadOnlyList<float> sizes, float spacing)
    {
        _sizes.Clear();
        _before.Clear();
        var edge = 0f;
        foreach (var size in sizes)
        {
            _before.Add(edge);
            _sizes.Add(size);
            edge += size + spacing;
        }

        length = sizes.Count == 0 ? 0f : edge - spacing;
    }

    /// <summary>The data indexes that overlap the visible span starting at the scroll position.</summary>
    public (int First, int Last) Visible(float position, float viewLength)
    {
        var first = 0;
        while (first < _sizes.Count && Edge(first, RecyclingListEdge.After) <= position)
        {
            first++;
        }

        var last = first;
        while (last + 1 < _sizes.Count && _before[last + 1] < position + viewLength)
        {
            last++;
        }

        return (first, Math.Min(last, _sizes.Count - 1));
    }

    public bool IsShown(int dataIndex) => _shown.Exists(c => c.dataIndex == dataIndex);

    public void Show(RecyclingListCell cell, int dataIndex, bool vertical)
    {
        cell.dataIndex = dataIndex;
        if (!_shown.Contains(cell))
        {
            _shown.Add(cell);
        }

        var rect = cell.rectTransform;
        var edge = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        rect.anchorMin = rect.anchorMax = rect.pivot = edge;
        var size = rect.sizeDelta;
        rect.sizeDelta = vertical ? new Vector2(size.X, _sizes[dataIndex]) : new Vector2(_sizes[dataIndex], size.Y);
        rect.anchoredPosition = vertical ? new Vector2(0f, -_before[dataIndex]) : new Vector2(_before[dataIndex], 0f);
    }

    object IInstanceCopy.CopyForInstance() => new RecyclingListCells();
}

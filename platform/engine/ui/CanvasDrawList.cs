namespace Platform.Engine;

/// <summary>Sorts the canvases into batches, back to front, and numbers every drawn graphic's depth.</summary>
internal sealed class CanvasDrawList
{
    private readonly List<CanvasBatch> _batches = new();
    private readonly List<Graphic> _undrawn = new();

    public IReadOnlyList<CanvasBatch> Batches => _batches;

    public void Rebuild(IReadOnlyList<Canvas> canvases)
    {
        foreach (var batch in _batches)
        {
            batch.canvas.renderOrder = -1;
            _undrawn.AddRange(batch.graphics);
        }

        _batches.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.isActiveAndEnabled && canvas.SortsOnItsOwn)
            {
                var batch = new CanvasBatch(canvas);
                Collect(canvas.transform, canvas, batch.graphics);
                _batches.Add(batch);
            }
        }

        // Camera and world canvases draw with the scene, overlays on top; equal orders keep scene order.
        var ordered = _batches.Select((batch, index) => (batch, index))
            .OrderBy(static e => e.batch.canvas.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0)
            .ThenBy(static e => e.batch.canvas.sortingOrder)
            .ThenBy(static e => SceneOrder(e.batch.canvas))
            .Select(static e => e.batch)
            .ToList();
        _batches.Clear();
        _batches.AddRange(ordered);
        Number();
    }

    private void Number()
    {
        foreach (var graphic in _undrawn)
        {
            graphic.depth = -1;
        }

        _undrawn.Clear();
        var depth = 0;
        for (var i = 0; i < _batches.Count; i++)
        {
            _batches[i].canvas.renderOrder = i;
            foreach (var graphic in _batches[i].graphics)
            {
                graphic.depth = depth++;
            }
        }
    }

    private static void Collect(Transform node, Canvas owner, List<Graphic> graphics)
    {
        // A disabled canvas hides what it holds; one that sorts on its own draws in its own batch.
        if (node.sceneObject.GetComponent<Canvas>() is { } nested && !ReferenceEquals(nested, owner) &&
            (!nested.isActiveAndEnabled || nested.overrideSorting))
        {
            return;
        }

        foreach (var component in node.sceneObject.Components)
        {
            if (component is Graphic { isActiveAndEnabled: true } graphic)
            {
                graphics.Add(graphic);
            }
        }

        foreach (var child in node.Children)
        {
            if (child.sceneObject.activeInHierarchy)
            {
                Collect(child, owner, graphics);
            }
        }
    }

    /// <summary>The canvas's position in a depth-first walk of the scene, as sibling indices from the root down.</summary>
    private static string SceneOrder(Canvas canvas)
    {
        var path = new Stack<int>();
        for (Transform? node = canvas.transform; node is not null; node = node.parent)
        {
            path.Push(node.GetSiblingIndex());
        }

        return string.Join('.', path.Select(static i => i.ToString("D6", System.Globalization.CultureInfo.InvariantCulture)));
    }
}

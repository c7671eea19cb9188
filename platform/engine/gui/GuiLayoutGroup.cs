namespace Platform.Engine;

/// <summary>A vertical layout group: children top to bottom, full width; expanding children share the height left over.</summary>
internal sealed class GuiLayoutGroup(GUILayoutOption[] options, float padding) : GuiLayoutEntry(options, 0f)
{
    public List<GuiLayoutEntry> children { get; } = new();

    /// <summary>Where an area was asked to be; null for a group inside an area.</summary>
    public Rect? areaRect { get; init; }

    public override float NaturalHeight => fixedHeight ?? 2f * padding + children.Sum(static c => c.NaturalHeight) + Gaps();

    public override void Place(Rect rect, IDictionary<int, Rect> placedControls)
    {
        base.Place(rect, placedControls);
        var content = new Rect(rect.x + padding, rect.y + padding, Math.Max(0f, rect.width - 2f * padding), Math.Max(0f, rect.height - 2f * padding));
        var expanding = children.Count(static c => c.expandHeight && c.fixedHeight is null);
        var fixedTotal = children.Where(static c => !(c.expandHeight && c.fixedHeight is null)).Sum(static c => c.NaturalHeight);
        var share = expanding == 0 ? 0f : Math.Max(0f, (content.height - fixedTotal - Gaps()) / expanding);
        var y = content.y;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            y += i == 0 ? 0f : Math.Max(children[i - 1].margin, child.margin);
            var height = child.expandHeight && child.fixedHeight is null ? share : child.NaturalHeight;
            child.Place(new Rect(content.x, y, content.width, height), placedControls);
            y += height;
        }
    }

    // Neighbours keep the larger of their margins between them.
    private float Gaps()
    {
        var total = 0f;
        for (var i = 1; i < children.Count; i++)
        {
            total += Math.Max(children[i - 1].margin, children[i].margin);
        }

        return total;
    }
}

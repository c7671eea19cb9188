namespace Platform.Engine;

/// <summary>A control or group in a layout, placed when its outermost area ends.</summary>
internal class GuiLayoutEntry(GUILayoutOption[] options, float margin)
{
    public float? fixedHeight { get; } = options.LastOrDefault(static o => o.height is not null)?.height;

    public bool expandHeight { get; } = options.LastOrDefault(static o => o.expandHeight is not null)?.expandHeight ?? false;

    public float margin { get; } = margin;

    /// <summary>The drawing of a control; null for a group.</summary>
    public GuiDrawCommand? command { get; init; }

    /// <summary>The button's id, for its press in a later frame; -1 for others.</summary>
    public int controlId { get; init; } = -1;

    public virtual float NaturalHeight => fixedHeight ?? command?.style.NaturalHeight ?? 0f;

    /// <summary>Places the entry; a group places its children.</summary>
    public virtual void Place(Rect rect, IDictionary<int, Rect> placedControls)
    {
        if (command is not null)
        {
            command.rect = rect;
        }

        if (controlId >= 0)
        {
            placedControls[controlId] = rect;
        }
    }
}

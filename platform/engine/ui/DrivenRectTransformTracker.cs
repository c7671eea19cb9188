namespace Platform.Engine;

/// <summary>Records which rect transform properties a layout controller drives, so that they show as driven.</summary>
public sealed class DrivenRectTransformTracker
{
    private readonly List<(Component Driver, RectTransform Rect)> _tracked = new();

    public void Add(Component driver, RectTransform rect, DrivenTransformProperties properties)
    {
        if (!ReferenceEquals(rect.drivenByObject, driver))
        {
            rect.drivenByObject = driver;
            rect.drivenProperties = DrivenTransformProperties.None;
        }

        rect.drivenProperties |= properties;
        if (!_tracked.Contains((driver, rect)))
        {
            _tracked.Add((driver, rect));
        }
    }

    /// <summary>Releases every rect transform this tracker drove.</summary>
    public void Clear()
    {
        foreach (var (driver, rect) in _tracked)
        {
            if (ReferenceEquals(rect.drivenByObject, driver))
            {
                rect.drivenByObject = null;
                rect.drivenProperties = DrivenTransformProperties.None;
            }
        }

        _tracked.Clear();
    }
}

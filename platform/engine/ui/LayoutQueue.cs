/*
 * Collects the rectangles whose layout is out of date and rebuilds them together. Mark climbs from
 * a changed rectangle to the root of its layout and stores that root in _roots, and RebuildPending
 * later drains the list. Each root gets four passes, in which Calculate and Control alternate for
 * the horizontal and then the vertical axis. The Rebuilding flag ties the two halves together:
 * while it is set, Mark ignores requests, so the list cannot change while it is being enumerated.
 */
namespace Platform.Engine;

/// <summary>The layout roots marked dirty, rebuilt once per canvas update: sizes bottom-up, then rectangles top-down, widths before heights.</summary>
internal sealed class LayoutQueue(CanvasUpdateRegistry registry)
{
    private readonly List<RectTransform> _roots = new();

    public bool Rebuilding { get; private set; }

    public int RebuildCount { get; private set; }

    public void Mark(RectTransform rect)
    {
        // Rectangles a rebuild drives would otherwise mark their layout again, for ever.
        if (Rebuilding || rect.IsDestroyed)
        {
            return;
        }

        // The climb ends at the first parent without a live group. For a label in a row in a
        // column under a plain panel, the column becomes the root.
        var root = rect;
        while (root.parent is RectTransform parent && HasLive<ILayoutGroup>(parent))
        {
            root = parent;
        }

        // With no group above and no layout component of its own, the rectangle has nothing to
        // rebuild.
        if (ReferenceEquals(root, rect) && !HasLive<ILayoutController>(rect) && !HasLive<ILayoutElement>(rect))
        {
            return;
        }

        // One entry per root, however many of its descendants are marked; only a new entry
        // notifies the registry.
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
            registry.OnTransformChanged();
        }
    }

    public void RebuildPending()
    {
        if (_roots.Count == 0)
        {
            return;
        }

        Rebuilding = true;
        try
        {
            foreach (var root in _roots)
            {
                // A root may have been destroyed or deactivated since it was marked; it is then
                // dropped uncounted.
                if (!root.IsDestroyed && root.sceneObject.activeInHierarchy)
                {
                    RebuildGuarded(root);
                    RebuildCount++;
                }
            }
        }
        finally
        {
            // Runs even when a rebuild throws; with Rebuilding left true, Mark would refuse every
            // later request.
            _roots.Clear();
            Rebuilding = false;
        }
    }

    private void RebuildGuarded(RectTransform root) => registry.Guard(root, Rebuild);

    public static void Rebuild(RectTransform root)
    {
        // Widths are applied before vertical inputs are calculated, so a height that depends on
        // width, such as wrapped text, sees the final width.
        Calculate(root, static e => e.CalculateLayoutInputHorizontal());
        Control(root, static c => c.SetLayoutHorizontal());
        Calculate(root, static e => e.CalculateLayoutInputVertical());
        Control(root, static c => c.SetLayoutVertical());
    }

    /// <summary>Children first, since a group's sizes come from its children's.</summary>
    private static void Calculate(RectTransform rect, Action<ILayoutElement> action)
    {
        var hasElements = HasLive<ILayoutElement>(rect);
        // Ends the descent: layouts below a rectangle with neither element nor group don't feed
        // this root's sizes.
        if (!hasElements && !HasLive<ILayoutGroup>(rect))
        {
            return;
        }

        foreach (var child in rect.Children)
        {
            if (child is RectTransform childRect && child.sceneObject.activeInHierarchy)
            {
                Calculate(childRect, action);
            }
        }

        foreach (var component in rect.sceneObject.Components)
        {
            if (component is ILayoutElement element && LayoutUtility.IsLive(component))
            {
                action(element);
            }
        }
    }

    /// <summary>Parents first, since a child's rectangle comes from its parent's; self-sizing controllers before groups.</summary>
    private static void Control(RectTransform rect, Action<ILayoutController> action)
    {
        if (!HasLive<ILayoutController>(rect))
        {
            return;
        }

        // A self controller may resize this rectangle, so it runs before a group divides that size
        // among the children.
        foreach (var component in rect.sceneObject.Components)
        {
            if (component is ILayoutSelfController controller && LayoutUtility.IsLive(component))
            {
                action(controller);
            }
        }

        foreach (var component in rect.sceneObject.Components)
        {
            if (component is ILayoutController controller and not ILayoutSelfController && LayoutUtility.IsLive(component))
            {
                action(controller);
            }
        }

        foreach (var child in rect.Children)
        {
            if (child is RectTransform childRect && child.sceneObject.activeInHierarchy)
            {
                Control(childRect, action);
            }
        }
    }

    private static bool HasLive<T>(RectTransform rect) where T : class
    {
        foreach (var component in rect.sceneObject.Components)
        {
            if (component is T && LayoutUtility.IsLive(component))
            {
                return true;
            }
        }

        return false;
    }
}

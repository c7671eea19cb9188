/*
 * Answers what size an object asks for by querying the layout elements among its own components,
 * not its children's. The size getters all end in GetLayoutProperty, which settles disagreements
 * by priority and then by value. IsLive decides which components count, and LayoutQueue uses the
 * same test, so measuring and rebuilding agree on who takes part.
 */
namespace Platform.Engine;

/// <summary>Reads the minimum, preferred and flexible sizes the layout elements of an object report.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// Axis 0 is the width; any other value reads the height.
    /// </summary>
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.minWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.minHeight, 0f);

    /// <summary>The preferred width, never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        Math.Max(GetMinWidth(rect), GetLayoutProperty(rect, static e => e.preferredWidth, 0f));

    /// <summary>
    /// Minimum and preferred are resolved separately and may come from different components. A
    /// minimum of 40 with a preferred height of 25 gives 40.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) =>
        Math.Max(GetMinHeight(rect), GetLayoutProperty(rect, static e => e.preferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleHeight, 0f);

    /// <summary>The value of the highest-priority enabled element with an opinion (the largest among equals), else the default.</summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        var value = defaultValue;
        // Starts at the lowest int so that an element of any higher priority replaces the default,
        // even with a smaller value.
        var bestPriority = int.MinValue;
        foreach (var component in rect.sceneObject.Components)
        {
            if (component is not ILayoutElement element || !IsLive(component))
            {
                continue;
            }

            var priority = element.layoutPriority;
            if (priority < bestPriority)
            {
                continue;
            }

            var candidate = property(element);
            // A negative value means no opinion. bestPriority stays as it was, so a lower priority
            // can still answer: -1 at priority 1 and 80 at priority 0 give 80.
            if (candidate < 0f)
            {
                continue;
            }

            // A higher priority wins outright, whatever its size: 50 at priority 0, then 30 and 45
            // at priority 1, give 45.
            if (priority > bestPriority)
            {
                value = candidate;
                bestPriority = priority;
            }
            else if (candidate > value)
            {
                value = candidate;
            }
        }

        return value;
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled state to check, so it counts until
    /// destroyed.
    /// </summary>
    internal static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.isActiveAndEnabled);
}

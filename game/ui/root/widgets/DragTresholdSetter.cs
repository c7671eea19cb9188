using Platform.Engine;

namespace Trn.Ost.UI.Components;

/// <summary>Sets the event system's drag threshold from the screen density when it starts, in pixels without one.</summary>
public sealed class DragTresholdSetter : Behaviour
{
    public float dragThresholdInInches = 0.1f;
    public int fallbackDragThresholdInPixels = 5;

    protected override void Start()
    {
        if (sceneObject.GetComponent<EventSystem>() is not { } events)
        {
            throw new InvalidOperationException($"{name} has no event system");
        }

        var dpi = Runtime.Screen.dpi;
        events.pixelDragThreshold = dpi > 0f ? (int)Math.Ceiling(dpi * dragThresholdInInches) : fallbackDragThresholdInPixels;
    }
}

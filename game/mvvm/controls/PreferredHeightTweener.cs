using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Moves the preferred height of the layout element on its object from one value to another once, then disables itself.</summary>
public sealed class PreferredHeightTweener : Behaviour
{
    public float from;

    public float to;

    public float time;

    protected override void OnEnable()
    {
        if (sceneObject.GetComponent<LayoutElement>() is { } element)
        {
            element.preferredHeight = from;
        }
    }

    protected override void Update()
    {
        if (sceneObject.GetComponent<LayoutElement>() is not { } element)
        {
            return;
        }

        var height = element.preferredHeight;
        if (height != to)
        {
            height += Time.deltaTime * (to - from) / time;
            if (MathF.Sign(to - from) == MathF.Sign(height - to))
            {
                height = to;
                enabled = false;
            }
        }

        element.preferredHeight = height;
    }
}

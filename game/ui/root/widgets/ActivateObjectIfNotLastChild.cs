/*
 * Each frame, scans the parent's children from the end for the last active one without a skip
 * marker and hides the target if that is this object; having no parent throws.
 */
using Platform.Engine;

namespace Trn.Ost.UI;

/// <summary>Shows its target (a separator) unless its object is the last visible item among its siblings.</summary>
public sealed class ActivateObjectIfNotLastChild : Behaviour
{
    public SceneObject? target;

    protected override void Update()
    {
        var parent = transform.parent ?? throw new InvalidOperationException($"{sceneObject.name} needs a parent to tell whether it is the last item");
        Transform? last = null;
        for (var i = parent.childCount - 1; i >= 0 && last is null; i--)
        {
            var sibling = parent.GetChild(i);
            if (sibling.sceneObject.activeSelf && sibling.sceneObject.GetComponent<ActivateObjectIfNotLastChild_SkipMarker>() is null)
            {
                last = sibling;
            }
        }

        // When no sibling counts, last is null and the target is shown.
        target?.SetActive(!ReferenceEquals(last, transform));
    }
}

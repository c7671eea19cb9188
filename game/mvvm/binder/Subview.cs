/*
 * Hides the differences between the kinds of object that can hold a subview behind one target to
 * bind to and one Show call. Of and OfStream both go through Make and differ only in the error
 * message for a missing target.
 */
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The object a subview binds to and how it is shown: a root's active flag, a canvas's enabled flag, or a canvas group's alpha and interactable flag.</summary>
internal sealed class Subview
{
    /// <summary>
    /// Chosen once in Make for the kind of target, so Show needs no type checks.
    /// </summary>
    private readonly Action<bool> _show;

    private Subview(SceneObject target, string text, Action<bool> show)
    {
        Target = target;
        Text = text;
        _show = show;
    }

    public SceneObject Target { get; }

    /// <summary>The target's text form, for messages.</summary>
    public string Text { get; }

    public void Show(bool visible) => _show(visible);

    public static Subview Of(EngineObject? target, string name, Type viewModelType) =>
        Make(target, name, $"{name} must not be null when binding subview to view model of type {viewModelType.FullName}");

    public static Subview OfStream(EngineObject? target, string name, Type viewModelType) =>
        Make(target, name, $"{name} must not be null when binding subview to observable view model source of type {viewModelType.FullName}");

    private static Subview Make(EngineObject? target, string name, string message)
    {
        // Rejects a destroyed object as well as null, before its members are read below.
        if (!EngineObject.IsAlive(target))
        {
            throw new ArgumentNullException(name, message);
        }

        // For a canvas or a canvas group, bindings go to the owning object but showing changes
        // only the component, so a hidden subview's object stays active. Other kinds of object are
        // refused.
        return target switch
        {
            Canvas canvas => new Subview(canvas.sceneObject, canvas.ToString()!, on => canvas.enabled = on),
            CanvasGroup group => new Subview(group.sceneObject, group.ToString()!, on =>
            {
                group.alpha = on ? 1f : 0f;
                group.interactable = on;
            }),
            SceneObject root => new Subview(root, root.ToString()!, root.SetActive),
            _ => throw new ArgumentException($"{target} cannot hold a subview", name),
        };
    }
}

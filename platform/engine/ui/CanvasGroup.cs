using System.Numerics;

namespace Platform.Engine;

/// <summary>Fades, disables and hides from the pointer the UI elements below it, on top of the groups above unless it ignores them.</summary>
public sealed class CanvasGroup : UIBehaviour, ICanvasRaycastFilter
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    public float alpha
    {
        get => _alpha;
        set => Set(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Controls below accept input only while every group above them is interactable.</summary>
    public bool interactable
    {
        get => _interactable;
        set => Set(ref _interactable, value);
    }

    /// <summary>Graphics below can be hit by the pointer only while this is set.</summary>
    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set => Set(ref _blocksRaycasts, value);
    }

    /// <summary>The groups above this one have no effect below it.</summary>
    public bool ignoreParentGroups
    {
        get => _ignoreParentGroups;
        set => Set(ref _ignoreParentGroups, value);
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => blocksRaycasts;

    /// <summary>The product of the alphas of the enabled groups on and above the node, up to one that ignores its parents.</summary>
    public static float GetInheritedAlpha(Transform node) => Inherited(node, 1f, static (value, group) => value * group.alpha);

    /// <summary>True when every enabled group on and above the node, up to one that ignores its parents, is interactable.</summary>
    public static bool AllowsInteraction(Transform node) =>
        Inherited(node, true, static (value, group) => value && group.interactable);

    private static T Inherited<T>(Transform node, T seed, Func<T, CanvasGroup, T> combine)
    {
        var value = seed;
        for (Transform? current = node; current is not null; current = current.parent)
        {
            foreach (var component in current.sceneObject.Components)
            {
                if (component is CanvasGroup { isActiveAndEnabled: true } group)
                {
                    value = combine(value, group);
                    if (group.ignoreParentGroups)
                    {
                        return value;
                    }
                }
            }
        }

        return value;
    }

    protected internal override void OnEnable() => NotifyBelow();

    protected internal override void OnDisable() => NotifyBelow();

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            NotifyBelow();
        }
    }

    private void NotifyBelow()
    {
        if (IsAttached && !IsDestroyed)
        {
            Runtime.Canvases.OnTransformChanged();
            Notify(transform);
        }
    }

    private static void Notify(Transform node)
    {
        foreach (var component in node.sceneObject.Components)
        {
            if (component is UIBehaviour { isActiveAndEnabled: true } behaviour)
            {
                node.Runtime.Canvases.Guard(behaviour, static b => b.OnCanvasGroupChanged());
            }
        }

        foreach (var child in node.Children)
        {
            Notify(child);
        }
    }
}

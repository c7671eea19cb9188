namespace Platform.Engine;

/// <summary>
/// The base of controls: interactable or not (canvas groups above can forbid it), a state from the pointer and the
/// selection, shown on the target graphic by a colour tint (its cross-fade, in unscaled time) or a sprite swap.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;

    public Transition transition { get; set; } = Transition.ColorTint;

    public Graphic? targetGraphic { get; set; }

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public SpriteState spriteState { get; set; }

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                Evaluate(instant: false);
            }
        }
    }

    public SelectionState currentSelectionState { get; private set; }

    protected bool isPointerInside { get; private set; }

    protected bool isPointerDown { get; private set; }

    protected bool hasSelection { get; private set; }

    /// <summary>Interactable itself and not forbidden by a canvas group above (up to one that ignores its parents).</summary>
    public bool IsInteractable() => _interactable && GroupsAllowInteraction();

    /// <summary>No canvas group above forbids input (up to one that ignores its parents).</summary>
    protected bool GroupsAllowInteraction()
    {
        for (Transform? node = transform; node is not null; node = node.parent)
        {
            if (node.sceneObject.GetComponent<CanvasGroup>() is { } group && group.isActiveAndEnabled)
            {
                if (!group.interactable)
                {
                    return false;
                }

                if (group.ignoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select()
    {
        if (EventSystem.current is { } events && IsInteractable())
        {
            events.SetSelected(sceneObject);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable())
        {
            return;
        }

        Select();
        isPointerDown = true;
        Evaluate(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left)
        {
            isPointerDown = false;
            Evaluate(instant: false);
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        Evaluate(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        Evaluate(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        Evaluate(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        Evaluate(instant: false);
    }

    protected internal override void OnEnable() => Evaluate(instant: true);

    protected internal override void OnDisable()
    {
        isPointerDown = isPointerInside = hasSelection = false;
        currentSelectionState = SelectionState.Normal;
        Show(instant: true);
    }

    protected internal override void OnCanvasGroupChanged() => Evaluate(instant: false);

    /// <summary>Works out the state from the pointer, the selection and interactability, and shows it.</summary>
    protected void Evaluate(bool instant)
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : isPointerDown ? SelectionState.Pressed
            : hasSelection ? SelectionState.Selected
            : isPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == currentSelectionState && !instant)
        {
            return;
        }

        currentSelectionState = state;
        Show(instant);
    }

    private void Show(bool instant)
    {
        switch (transition)
        {
            case Transition.ColorTint when targetGraphic is not null:
                targetGraphic.CrossFadeColor(colors.For(currentSelectionState), instant ? 0f : colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap when targetGraphic is ISpriteGraphic sprites:
                sprites.overrideSprite = spriteState.For(currentSelectionState);
                break;
        }
    }
}

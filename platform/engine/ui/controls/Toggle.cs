namespace Platform.Engine;

/// <summary>An on-off control; a click flips it. In a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>Shown while the toggle is on (its object is activated and deactivated).</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public UIEvent<bool> onValueChanged { get; } = new();

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
            {
                _group?.NotifyOn(this);
            }
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && isActiveAndEnabled && IsInteractable())
        {
            isOn = !isOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDestroy()
    {
        _group?.Unregister(this);
        base.OnDestroy();
    }

    private void Set(bool value, bool notify)
    {
        // A group that forbids switching off keeps its one toggle on.
        if (_isOn == value || !value && _group is { allowSwitchOff: false } g && g.IsOnlyOn(this))
        {
            return;
        }

        _isOn = value;
        if (value)
        {
            _group?.NotifyOn(this);
        }

        ShowGraphic();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        // A toggle still being built (from a template) shows its graphic once it is enabled.
        if (_graphic is not null && !_graphic.IsDestroyed && isActiveAndEnabled)
        {
            _graphic.sceneObject.SetActive(_isOn);
        }
    }
}

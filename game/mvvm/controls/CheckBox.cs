using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Shows one of two objects by its state and reports toggles; <see cref="Toggle"/> is meant for a button.</summary>
public sealed class CheckBox : Behaviour, ICheckBox
{
    public SceneObject? _checkedContent;

    public SceneObject? _uncheckedContent;

    public bool _isChecked;

    // A field-like event: its add and remove swap the handler list by compare-and-swap.
    public event Action<bool> toggled = delegate { };

    bool ICheckBox.isChecked
    {
        get => _isChecked;
        set
        {
            _isChecked = value;
            ShowState();
        }
    }

    [UIEventTarget]
    public void Toggle()
    {
        _isChecked = !_isChecked;
        ShowState();
        toggled(_isChecked);
    }

    protected override void Start() => ShowState();

    private void ShowState()
    {
        _checkedContent?.SetActive(_isChecked);
        _uncheckedContent?.SetActive(!_isChecked);
    }
}

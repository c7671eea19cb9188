namespace Orn.RxMvvm;

/// <summary>A two-state control that reports its toggles.</summary>
public interface ICheckBox
{
    bool isChecked { get; set; }

    event Action<bool> toggled;
}

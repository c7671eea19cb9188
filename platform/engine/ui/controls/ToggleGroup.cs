namespace Platform.Engine;

/// <summary>Toggles of which at most one is on; unless switching off is allowed, a click on the one that is on keeps it on.</summary>
public class ToggleGroup : UIBehaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    public bool AnyTogglesOn() => _toggles.Any(t => t.isOn);

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOn(Toggle toggle) => toggle.isOn && _toggles.All(t => t == toggle || !t.isOn);

    /// <summary>A toggle went on: every other one goes off.</summary>
    internal void NotifyOn(Toggle toggle)
    {
        foreach (var other in _toggles.ToArray())
        {
            if (other != toggle)
            {
                SwitchOff(other);
            }
        }
    }

    // The group itself may turn any toggle off.
    private void SwitchOff(Toggle toggle)
    {
        var allow = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            toggle.isOn = false;
        }
        finally
        {
            allowSwitchOff = allow;
        }
    }
}

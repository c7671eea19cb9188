using Platform.Engine;

namespace Trn.UI;

/// <summary>Switches a saturate group to one saturation while enabled and another while disabled.</summary>
public sealed class UISaturateGroupControl : Behaviour
{
    public UISaturateGroup? targetSaturateGroup;
    public float onEnableSaturateValue = 1f;
    public float onDisableSaturateValue;

    protected override void OnEnable() => Target().saturation = onEnableSaturateValue;

    protected override void OnDisable() => Target().saturation = onDisableSaturateValue;

    private UISaturateGroup Target() => targetSaturateGroup ?? throw new InvalidOperationException($"{name} has no saturate group");
}

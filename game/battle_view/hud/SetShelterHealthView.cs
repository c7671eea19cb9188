using Platform.Engine;
using Trn.Game.Simulation.Cheats;

namespace Trn.Game.View;

/// <summary>Debug button: asks for the shelter's health to be set (a SetShelterHealth input entity).</summary>
public sealed class SetShelterHealthView : LinkedView
{
    public Button? _button;
    public float _health;

    public override void Activate() => _button?.onClick.AddListener(OnClick);

    public override void Deactivate() => _button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (contexts is not null)
        {
            contexts.input.SetShelterHealth(_health);
        }
    }
}

using Platform.Engine;
using Trn.Game.Simulation.Cheats;

namespace Trn.Game.View;

/// <summary>Debug button: asks for every mob to be killed (a KillMobs input entity).</summary>
public sealed class KillMobsView : LinkedView
{
    public Button? _button;

    public override void Activate() => _button?.onClick.AddListener(OnClick);

    public override void Deactivate() => _button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (contexts is not null)
        {
            contexts.input.KillMobs();
        }
    }
}

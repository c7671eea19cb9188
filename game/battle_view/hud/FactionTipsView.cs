/*
 * Listens to the button only between Activate and Deactivate, which add and remove the same
 * method; without a button both do nothing.
 */
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The HUD button that opens the faction relations dialog.</summary>
public sealed class FactionTipsView : LinkedView
{
    public Button? _showSettingsButton;

    public override void Activate() => _showSettingsButton?.onClick.AddListener(OnClick);

    public override void Deactivate() => _showSettingsButton?.onClick.RemoveListener(OnClick);

    private void OnClick() => contexts!.view.navigator.ShowFactionRelations(CancellationToken.None);
}

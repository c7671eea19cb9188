using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Debug button: opens the cheats window through the battle's navigator, not awaited.</summary>
public sealed class ShowCheatsView : View
{
    public Button? _button;

    public override void Activate() => _button?.onClick.AddListener(OnClick);

    public override void Deactivate() => _button?.onClick.RemoveListener(OnClick);

    private void OnClick() => contexts?.view.navigator?.ShowCheats(CancellationToken.None);
}

using Platform.Engine;

namespace Trn.Game.View;

/// <summary>A button that sets the battle's time scale to <see cref="_timeScale"/>.</summary>
public sealed class TimeScaleView : LinkedView
{
    public Button? _button;
    public float _timeScale = 1f;

    public override void Activate() => _button?.onClick.AddListener(OnClick);

    public override void Deactivate() => _button?.onClick.RemoveListener(OnClick);

    private void OnClick() => contexts!.view.timeManipulator.timeScale = _timeScale;
}

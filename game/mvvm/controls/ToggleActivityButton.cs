using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Switches each of its targets on and off when the button on its object is clicked.</summary>
public sealed class ToggleActivityButton : Behaviour
{
    public SceneObject[] _targets = [];

    [UIEventTarget]
    public void Toggle()
    {
        foreach (var target in _targets)
        {
            target.SetActive(!target.activeSelf);
        }
    }

    protected override void OnEnable() => sceneObject.GetComponent<Button>()?.onClick.AddListener(Toggle);

    protected override void OnDisable() => sceneObject.GetComponent<Button>()?.onClick.RemoveListener(Toggle);
}

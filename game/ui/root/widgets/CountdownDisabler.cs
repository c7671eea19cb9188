using Platform.Engine;

namespace UI.Utils;

/// <summary>Switches its object off once its duration of game time has run out after being switched on.</summary>
public sealed class CountdownDisabler : Behaviour
{
    public float duration;

    private float _time;

    protected override void OnEnable() => _time = duration;

    protected override void Update()
    {
        _time -= Runtime.Time.deltaTime;
        if (_time <= 0f)
        {
            sceneObject.SetActive(false);
        }
    }
}

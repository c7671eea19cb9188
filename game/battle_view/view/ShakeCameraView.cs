using Configs;

namespace Trn.Game.View;

/// <summary>Starts a camera shake of a random strength and sign when its effect object is activated.</summary>
public sealed class ShakeCameraView : LinkedView
{
    public CameraShakeParameters? _parameters;
    public float _strengthMin = 1f;
    public float _strengthMax = 1f;
    public float _delay;

    public override void Activate()
    {
        if (_parameters is null)
        {
            return;
        }

        var random = Runtime.Random;
        var strength = random.Range(_strengthMin, _strengthMax);
        strength *= random.value < 0.5f ? -1f : 1f;
        contexts?.view.cameraShaker?.Shake(_parameters, strength, _delay);
    }
}

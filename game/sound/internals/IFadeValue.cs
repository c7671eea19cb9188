namespace Orn.SoundManager.Internals;

/// <summary>A value that moves linearly to a target over real game time.</summary>
public interface IFadeValue
{
    float value { get; }

    void Fade(float value, float timeInSecond);

    void Fade(float value, float timeInSecond, Action<float> onChangedValue);
}

using Platform.Engine;

namespace Trn.Ost;

/// <summary>Sets a float parameter to a random value from <see cref="_minValue"/> to <see cref="_maxValue"/>, both included.</summary>
public sealed class SetRandomFloat : RandomParameterBehaviour
{
    public float _minValue;
    public float _maxValue = 1f;

    protected override void SetRandomValue(Animator animator, string variable) =>
        animator.SetFloat(variable, PreviewRandom.Range(_minValue, _maxValue));
}

using Platform.Engine;

namespace Trn.Ost;

/// <summary>Sets an integer parameter to a random value from <see cref="_minValue"/> (included) to <see cref="_maxValue"/> (left out).</summary>
public sealed class SetRandomInt : RandomParameterBehaviour
{
    public int _minValue;
    public int _maxValue;

    protected override void SetRandomValue(Animator animator, string variable) =>
        animator.SetInteger(variable, PreviewRandom.Range(_minValue, _maxValue));
}

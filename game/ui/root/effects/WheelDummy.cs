using Platform.Engine;

namespace Trn.UI;

/// <summary>An editor marker of a wheel's size; there is no editor here, so it keeps the size and draws nothing.</summary>
public sealed class WheelDummy : Behaviour
{
    public float size = 1f;
}

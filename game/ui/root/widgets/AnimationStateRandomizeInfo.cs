namespace Trn.Animations;

/// <summary>An animator trigger and the chance, in percent, that a roll sets it.</summary>
[Serializable]
public sealed class AnimationStateRandomizeInfo
{
    public string triggerName = "";
    public int chance;
}

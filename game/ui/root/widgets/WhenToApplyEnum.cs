namespace Trn.General.Animation;

/// <summary>When <see cref="SmbValueSetterRandomizer"/> writes its value.</summary>
public enum WhenToApplyEnum
{
    onStateEnter = 0,
    onStateExit = 1,
}

namespace Orn.SoundManager.Internals;

/// <summary>Makes one filter.</summary>
public interface ISoundFilterConfiguration
{
    ISoundFilter GetFilter();
}

namespace Orn.SoundManager.Internals;

/// <summary>Makes the filters of an effect.</summary>
public interface ISoundFilterConfigurationContainer
{
    IEnumerable<ISoundFilter> CreateFilters();
}

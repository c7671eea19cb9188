namespace Orn.SoundManager.Internals;

/// <summary>The filters of an effect, made anew for each source.</summary>
public sealed class SoundFilterConfigurationContainer : ISoundFilterConfigurationContainer
{
    public List<SoundFilterConfiguration>? _configurationList { get; set; }

    public IEnumerable<ISoundFilter> CreateFilters() => (_configurationList ?? []).Select(static c => c.GetFilter()).ToList();
}

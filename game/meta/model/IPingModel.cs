using Platform.Reactive;

namespace Trn.Kap.Meta.Model;

/// <summary>Ping times to the server regions, kept in the player's preferences.</summary>
public interface IPingModel : IDisposable
{
    /// <summary>Pings every region; none cancels the pings in flight and keeps what is stored.</summary>
    void SetRegionsForPing(IDictionary<string, string>? regions);

    IReadOnlyReactiveProperty<Dictionary<string, int>> regionsPingObservable { get; }

    void SetPreferredRegion(string? region);

    string? GetPreferredRegion();
}

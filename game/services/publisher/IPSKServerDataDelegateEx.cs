using Platform.Reactive;

namespace PSK;

/// <summary>The publisher SDK's server data as it arrives; none before.</summary>
public interface IPSKServerDataDelegateEx
{
    IReadOnlyReactiveProperty<BankServerData?> loadedData { get; }
}

using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// A player's public profile, loaded from the server (the own one from the local state first). A failing, cancelled
/// or late request leaves it as it is: not loaded, no nickname.
/// </summary>
public sealed class PlayerProfileViewModel : WithCompositeDisposable, ISelectable
{
    private readonly ReactiveProperty<PlayerProfile?> _profile;

    public PlayerProfileViewModel(string playerId, IMetaModel meta, ILocalization localization)
    {
        this.playerId = playerId;
        isSelf = meta.players.IsSelf(playerId);
        _profile = new ReactiveProperty<PlayerProfile?>(isSelf ? meta.players.GetSelfProfile() : null).AddTo(this);
        var profiles = _profile.Where(static profile => profile is not null);
        isLoaded = profiles.Select(static _ => true).StartWith(isSelf).DistinctUntilChanged();
        nickname = profiles.Select(profile => isSelf ? ShownNickname.Of(meta, localization) : profile!.nickname ?? string.Empty);
        select = new ReactiveCommand().AddTo(this);
        canBeSelected = new ReactiveProperty<bool>(true).AddTo(this);
        isSelected = new ReactiveProperty<bool>(false).AddTo(this);
        Load(meta.players, playerId);
    }

    public string playerId { get; }

    public bool isSelf { get; }

    [ViewBindable]
    public IObservable<bool> isLoaded { get; }

    public ReactiveCommand select { get; }

    public IReadOnlyReactiveProperty<bool> canBeSelected { get; }

    public IReactiveProperty<bool> isSelected { get; }

    /// <summary>Shown as plain text: a name is never read as markup.</summary>
    [ViewBindable]
    public IObservable<string> nickname { get; }

    private async void Load(IPlayersModel players, string id)
    {
        PlayerProfile? loaded;
        try
        {
            loaded = await players.LoadProfile(id);
        }
        catch (Exception e)
        {
            Platform.Engine.EngineLog.LogWarning($"The profile of player {id} did not load: {e.Message}");
            return;
        }

        if (loaded is not null && !IsDisposed)
        {
            _profile.Value = loaded;
        }
    }
}

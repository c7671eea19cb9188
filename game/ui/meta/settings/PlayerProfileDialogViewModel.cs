/*
 * Wraps the profile that the factory makes for the given id and disposes it together with the
 * dialog.
 */
using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>Another player's profile dialog.</summary>
public sealed class PlayerProfileDialogViewModel : CommonDialogViewModel
{
    public PlayerProfileDialogViewModel(string playerId, PlayerProfileViewModelFactory profileFactory)
    {
        profile = profileFactory(playerId).AddTo(this);
    }

    [ViewBindable]
    public PlayerProfileViewModel profile { get; }
}

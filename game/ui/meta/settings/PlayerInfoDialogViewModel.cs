namespace Trn.Ost.UI.Meta;

/// <summary>The own player's info dialog; it shows no data of its own.</summary>
public sealed class PlayerInfoDialogViewModel(string? playerId) : CommonDialogViewModel
{
    public string? playerId { get; } = playerId;
}

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the profile of the player with the given id.</summary>
public delegate PlayerProfileViewModel PlayerProfileViewModelFactory(string playerId);

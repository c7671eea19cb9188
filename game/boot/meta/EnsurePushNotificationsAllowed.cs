namespace Trn.Kap.Meta;

/// <summary>Asks the player to allow push notifications.</summary>
public delegate void EnsurePushNotificationsAllowed();

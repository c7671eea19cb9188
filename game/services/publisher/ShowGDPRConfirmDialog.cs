namespace PSK;

/// <summary>Shows the consent dialog; true when the player accepted.</summary>
public delegate Task<bool> ShowGDPRConfirmDialog();

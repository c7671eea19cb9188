namespace Platform.Engine;

/// <summary>Answers the device's advertising identifier, whether the player allows tracking, and an error text.</summary>
public delegate void AdvertisingIdentifierCallback(string advertisingId, bool trackingEnabled, string errorMsg);

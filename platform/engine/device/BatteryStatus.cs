namespace Platform.Engine;

/// <summary>What the battery is doing; unknown where the device tells nothing.</summary>
public enum BatteryStatus
{
    Unknown = 0,
    Charging = 1,
    Discharging = 2,
    NotCharging = 3,
    Full = 4,
}

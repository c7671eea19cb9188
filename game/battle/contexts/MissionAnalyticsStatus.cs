namespace Ecs.Analytics.Components;

/// <summary>State of the mission analytics.</summary>
public enum MissionAnalyticsStatus
{
    None = 0,
    MissionRunning = 1,
    Done = 2,
}

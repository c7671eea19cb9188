namespace Platform.Engine;

/// <summary>What a routine waits for before its next step.</summary>
internal enum RoutineWait
{
    NextFrame,
    EndOfFrame,
    ScaledTime,
    RealTime,
    Routine,
}

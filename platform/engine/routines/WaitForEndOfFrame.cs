namespace Platform.Engine;

/// <summary>Yielded by a routine: go on at the end of this frame, after drawing.</summary>
public sealed class WaitForEndOfFrame;

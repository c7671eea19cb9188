namespace Trn.Ost.Portable;

/// <summary>A frame-rate summary in frames per second.</summary>
public record struct GamePerformanceValue(float median, float min, float max);

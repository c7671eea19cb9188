namespace Trn.Packages.CanvasTools;

/// <summary>The canvas presets table is missing, ambiguous or empty.</summary>
public sealed class PresetsDataException(string message) : Exception(message);

namespace Trn.Prismo;

/// <summary>The packed cells do not fit a texture of the device's largest size.</summary>
public sealed class RectPackerException(string message) : InvalidOperationException(message);

namespace Orn.SoundManager;

/// <summary>The sound manager's configuration is missing or names something that does not exist.</summary>
public sealed class SoundManagerConfigurationException(string message) : Exception(message);

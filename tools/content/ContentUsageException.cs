namespace Content;

/// <summary>The command line does not fit the command.</summary>
public sealed class ContentUsageException(string message) : Exception(message);

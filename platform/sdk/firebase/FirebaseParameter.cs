namespace Platform.Sdk;

/// <summary>One text parameter of a Firebase Analytics event.</summary>
public sealed record FirebaseParameter(string name, string? value);

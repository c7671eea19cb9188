namespace Trn.Ost;

/// <summary>A preference key that is empty or holds characters other than letters, digits, underscore and minus.</summary>
public sealed class InvalidPrefsKeyException(string message) : Exception(message);

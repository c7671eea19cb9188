namespace Trn.Ost;

/// <summary>A localization key with an optional context.</summary>
public readonly record struct LocalizedStringId(string id, string? context);

namespace Trn.Ost.Portable;

/// <summary>The hero shop's drop table cannot give a hero; the message names the entry.</summary>
public sealed class HeroShopDropTableException(string message) : InvalidOperationException(message);

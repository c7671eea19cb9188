namespace Trn.Ost.Portable;

/// <summary>The answer to a proposed nickname.</summary>
public enum NicknameChangeError
{
    None = 0,
    TooShort = 1,
    TooLong = 2,
    ProhibitedWords = 3,
    ProhibitedSymbols = 4,
    Whitespaces = 5,
    AlreadyChanged = 6,
    TheSame = 7,
    TooLowLevel = 8,
}

namespace Trn.Ost;

/// <summary>Platform and locale names for the game server and the content network.</summary>
public interface IPlatformInfo
{
    /// <summary>The current locale's language, with "-" and the script when it has one.</summary>
    string GetLocale();

    /// <summary>"android", "ios", "win", "mac", or the empty text on every other platform.</summary>
    string GetPlatform();
}

namespace Trn.Ost;

/// <summary>The operating system's version and name as the client reports them.</summary>
public static class ApplicationUtilities
{
    public static string OSVersion => "unknown";

    public static string OSName => "unknown";
}

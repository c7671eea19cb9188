namespace Orn.Platform;

/// <summary>The platform's console line writer.</summary>
public static class Logging
{
    /// <summary>Writes the text and a line end to the process's standard output.</summary>
    public static void LogToConsole(string text) => Console.Out.WriteLine(text);
}

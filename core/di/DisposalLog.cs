namespace Orn.DI;

/// <summary>Where disposal failures after the first one of a scope go.</summary>
internal static class DisposalLog
{
    public static void Write(Exception failure) => Console.Error.WriteLine(failure);
}

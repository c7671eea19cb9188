namespace Orn.RxMvvm;

/// <summary>The editor values the sound binds need.</summary>
internal static class SoundArguments
{
    /// <summary>An argument-null error naming the field when its text is empty.</summary>
    public static void Require(string? value, string field)
    {
        if (string.IsNullOrEmpty(value))
        {
            throw new ArgumentNullException(field);
        }
    }
}

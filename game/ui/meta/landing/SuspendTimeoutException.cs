namespace Trn.Ost.UI.Meta;

/// <summary>The player was away from the main menu longer than the suspend time-out: the meta part restarts softly.</summary>
public sealed class SuspendTimeoutException : Exception
{
}

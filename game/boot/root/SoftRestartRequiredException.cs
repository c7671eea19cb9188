namespace Trn.Ost;

/// <summary>Asks for a restart of the meta instead of an error; never sent to crash reporting.</summary>
public sealed class SoftRestartRequiredException : Exception
{
}

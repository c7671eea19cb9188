namespace Trn.Rules;

/// <summary>Grows with its rules; built by the play rules.</summary>
public sealed class MissionsRules : IMissionsRules
{
}

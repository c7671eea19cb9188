namespace Trn.Game.Simulation;

/// <summary>Effects still unresolved after the most cycles a pass may run.</summary>
public sealed class EffectResolutionException : Exception
{
    public EffectResolutionException(string message) : base(message)
    {
    }
}

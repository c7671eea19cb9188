namespace Trn.Game.View;

/// <summary>The exit routine of a presenting behaviour failed; its instance is not returned to the pool.</summary>
public sealed class DeactivateViewException : Exception
{
    public DeactivateViewException(string message, Exception innerException) : base(message, innerException)
    {
    }
}

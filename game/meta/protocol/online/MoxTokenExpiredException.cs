using Orn.Pell.Core.Exceptions;

namespace Trn.Kap.Meta.Protocol;

/// <summary>The session token expired; the plain error dialog follows.</summary>
public sealed class MoxTokenExpiredException : RuntimeException
{
    public MoxTokenExpiredException()
    {
    }

    public MoxTokenExpiredException(string message)
        : base(message)
    {
    }

    public MoxTokenExpiredException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

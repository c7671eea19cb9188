using Orn.Pell.Core.Exceptions;

namespace Trn.Kap.Meta.Protocol;

/// <summary>The server asks for newer content (status 409): the content-update dialog follows.</summary>
public sealed class MoxContentUpdateRequiredException : RuntimeException
{
    public MoxContentUpdateRequiredException()
    {
    }

    public MoxContentUpdateRequiredException(string message)
        : base(message)
    {
    }

    public MoxContentUpdateRequiredException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

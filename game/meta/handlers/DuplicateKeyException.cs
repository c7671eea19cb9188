using Orn.Pell.Core.Exceptions;

namespace _PortableRequirements.Server;

/// <summary>A key that the server's store already holds.</summary>
public class DuplicateKeyException : RuntimeException
{
    /// <summary>The name of the index whose key is taken.</summary>
    public string? index;

    public DuplicateKeyException()
    {
    }
}

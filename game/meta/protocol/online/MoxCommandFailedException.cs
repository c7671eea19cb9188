using Orn.Pell.Core.Exceptions;
using Trn.NewTransport;

namespace Trn.Kap.Meta.Protocol;

/// <summary>A command the server answered with a failure status, after its dialog was raised; wraps the response failure.</summary>
public sealed class MoxCommandFailedException(string command, MoxResponseException response)
    : RuntimeException("Command \"" + command + "\" failed with status " + (response.response?.statusCode ?? 0), response)
{
    public int statusCode => response.response?.statusCode ?? 0;
}

namespace Trn.Kap.Meta.Protocol;

/// <summary>The cheat commands of the protocol; none in this build.</summary>
public interface ICheatsProtocol
{
}

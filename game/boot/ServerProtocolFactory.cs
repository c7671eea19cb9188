using Trn.Kap.Meta.Protocol;

namespace Trn.Kap.Meta;

/// <summary>Creates the server protocol for an environment.</summary>
public delegate IServerProtocol ServerProtocolFactory(EnvironmentState environmentState);

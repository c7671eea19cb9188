using Trn.Kap.Meta;

namespace Trn.Kap.Meta.Protocol;

/// <summary>Builds the online protocol for an environment.</summary>
public delegate IServerProtocol MoxServerProtocolFactory(EnvironmentState environmentState);

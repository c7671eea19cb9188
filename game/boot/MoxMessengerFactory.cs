using Trn.Kap.Meta;
using Trn.NewTransport;

namespace Trn.Ost;

/// <summary>Creates the game-server messenger for an environment.</summary>
public delegate IMoxMessenger MoxMessengerFactory(EnvironmentState state);

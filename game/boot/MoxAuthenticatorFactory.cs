using Trn.Kap.Meta;
using Trn.NewTransport;

namespace Trn.Ost;

/// <summary>Creates the game-server authenticator for an environment.</summary>
public delegate IMoxAuthenticator MoxAuthenticatorFactory(EnvironmentState state);

using Trn.Kap.Meta;

namespace Trn.Kap.Meta.Protocol;

/// <summary>Raises the maintenance dialog for the environment the online protocol was built for.</summary>
public delegate void MoxMaintenanceHandler(EnvironmentState environmentState);

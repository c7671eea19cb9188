namespace Trn.Kap.Meta;

/// <summary>Supplies the environment configuration.</summary>
public delegate Task<EnvironmentState> AsyncEnvironmentStateFactory();

namespace Trn.Kap.Meta;

/// <summary>What the meta registrations remember across soft restarts.</summary>
public sealed class MetaStartState
{
    /// <summary>Set by the first start of the meta.</summary>
    public bool isMetaStarted { get; set; }

    /// <summary>The "app_start" event has been logged in this process.</summary>
    public bool isSoftRestart { get; set; }
}

namespace Trn.BehaviourTree;

/// <summary>Runs the meta behaviour tree once per engine frame from the start of the meta game until disposal.</summary>
public interface IBehaviourTreeService : IDisposable
{
    /// <summary>Creates the per-frame driver; a second start while it lives does nothing.</summary>
    void StartBehaviourTree();
}

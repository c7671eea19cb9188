namespace Trn.Game.View;

/// <summary>The battle view's feature; its clean-up systems come last.</summary>
public sealed class ViewSystems : ViewFeature
{
    public ViewSystems(Contexts contexts) : base(contexts)
    {
        Add(new ViewCleanupSystems(contexts));
    }
}

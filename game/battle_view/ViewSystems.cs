namespace Trn.Game.View;

/// <summary>The battle view's system group; its clean-up systems come last.</summary>
public sealed class ViewSystems : ViewFeature
{
    public ViewSystems(Contexts contexts)
    {
        Add(new ViewCleanupSystems(contexts));
    }
}

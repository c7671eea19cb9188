namespace Trn.Meta.Views;

/// <summary>The mission map: its points by block and position, and the point it scrolls to.</summary>
public interface IMissionMapViewModel : IDisposable
{
    bool TryGetMission(int groupIndex, int missionIndex, out IMissionPointViewModel? missionViewModel);

    /// <summary>(block, position in the block) of the current mission, (-1, -1) when there is none; the same value to every subscriber.</summary>
    IObservable<(int group, int index)> scrollToMission { get; }
}

using Orn.RxMvvm;
using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>A prematch dialog's tab of one difficulty.</summary>
public interface IMissionDifficultyTabViewModel : ISelectable, IDisposable
{
    MissionDifficultyRef difficulty { get; }
}

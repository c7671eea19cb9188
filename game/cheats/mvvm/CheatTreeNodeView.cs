using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Cheats.Mvvm;

/// <summary>A node row: its bookmark control fades when the node cannot be bookmarked.</summary>
public sealed class CheatTreeNodeView : View<ICheatTreeNodeViewModel>
{
    public CanvasGroup? bookmarkGroup;
    public float bookmarkEnabledAlpha = 1f;
    public float bookmarkDisabledAlpha = 0.3f;

    public override void Bind(ICheatTreeNodeViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) =>
        container.Add(GroupFade.Follow(viewModel.canBeBookmarked, bookmarkGroup, bookmarkEnabledAlpha, bookmarkDisabledAlpha));
}

/*
 * Hands the command's validity and the two alphas to GroupFade.Follow, and adds the result to the
 * caller's container, which then decides how long the fading lasts.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Cheats.Mvvm;

/// <summary>A command's controls: they fade while a parameter is invalid.</summary>
public sealed class CheatCommandView : View<ICheatCommandViewModel>
{
    public CanvasGroup? validGroup;
    public float validAlpha = 1f;
    public float invalidAlpha = 0.5f;

    public override void Bind(ICheatCommandViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) =>
        container.Add(GroupFade.Follow(viewModel.isValid, validGroup, validAlpha, invalidAlpha));
}

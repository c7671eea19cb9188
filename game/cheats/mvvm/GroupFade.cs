using Platform.Engine;

namespace Trn.Cheats.Mvvm;

/// <summary>Sets a canvas group's alpha to one of two values as a flag changes.</summary>
internal static class GroupFade
{
    public static IDisposable Follow(IObservable<bool> flag, CanvasGroup? group, float alphaWhenTrue, float alphaWhenFalse) =>
        flag.Subscribe(value =>
        {
            if (group is not null)
            {
                group.alpha = value ? alphaWhenTrue : alphaWhenFalse;
            }
        });
}

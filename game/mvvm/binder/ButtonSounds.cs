using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// The press and release sounds of a button binding: the given id, else the binder's default; none without a sound
/// factory. The press sound plays on pointer-down, the release sound on the click.
/// </summary>
internal sealed class ButtonSounds : IDisposable
{
    private readonly IUISound? _pressSound;
    private readonly IUISound? _releaseSound;
    private readonly IDisposable? _pointerDownSubs;

    public ButtonSounds(TypedBinder binder, Button button, string? pressSoundId, string? releaseSoundId)
    {
        if (binder.uiSoundFactory is not { } factory)
        {
            return;
        }

        _pressSound = Make(factory, pressSoundId, binder.defaultButtonPressSoundId);
        if (_pressSound is not null)
        {
            _pointerDownSubs = ObservablePointerDownTrigger.Of(button.sceneObject).Subscribe(_ => _pressSound.Play());
        }

        _releaseSound = Make(factory, releaseSoundId, binder.defaultButtonReleaseSoundId);
    }

    public void PlayRelease() => _releaseSound?.Play();

    public void Dispose()
    {
        _pointerDownSubs?.Dispose();
        _pressSound?.Dispose();
        _releaseSound?.Dispose();
    }

    private static IUISound? Make(IUISoundFactory factory, string? id, string fallback)
    {
        var chosen = string.IsNullOrEmpty(id) ? fallback : id;
        return string.IsNullOrEmpty(chosen) ? null : factory.Create(chosen);
    }
}

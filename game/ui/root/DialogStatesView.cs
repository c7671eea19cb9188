using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>A view that plays the show, hide and close states of a closable model (template fields below).</summary>
public abstract class DialogStatesView<TViewModel> : View<TViewModel>
    where TViewModel : ICloseableViewModel
{
    private protected readonly DialogViewStates _states = new();

    public Modes mode
    {
        get => _states.mode;
        set => _states.mode = value;
    }

    /// <summary>The canvas group of mode <see cref="Modes.GroupAlpha"/>.</summary>
    public CanvasGroup? container
    {
        get => _states.container;
        set => _states.container = value;
    }

    /// <summary>The animator of the animated modes; it runs on unscaled time, so dialogs animate while a battle is paused.</summary>
    public Animator? animator
    {
        get => _states.animator;
        set => _states.animator = value;
    }

    /// <summary>Tells the end of closing in mode <see cref="Modes.AnimatedWithCustomCallback"/>.</summary>
    public AnimatorCallback? customClosedCallback
    {
        get => _states.customClosedCallback;
        set => _states.customClosedCallback = value;
    }

    /// <summary>The requested state.</summary>
    public Commands command => _states.command;

    public override void Bind(TViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (EngineObject.IsAlive(animator))
        {
            animator!.updateMode = AnimatorUpdateMode.UnscaledTime;
        }

        _states.Bind(viewModel, container);
    }

    /// <summary>The animation event at the end of the closing animation.</summary>
    [AnimationEventTarget]
    public void OnClosed() => _states.OnClosed();

    protected override void Update() => _states.Apply();
}

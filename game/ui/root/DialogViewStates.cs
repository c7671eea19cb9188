using System.Reactive;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>
/// The show, hide and close states of a dialog view over a canvas group or an animator with the bool parameters
/// "isVisible" and "isClosed"; reports the end of closing through the model's <c>closed</c>. A view that fails its
/// one-time set-up check never changes its look and never reports.
/// </summary>
internal sealed class DialogViewStates
{
    private static readonly int IsVisibleHash = Animator.StringToHash("isVisible");
    private static readonly int IsClosedHash = Animator.StringToHash("isClosed");

    private Commands _cmd = Commands.Hide;
    private bool _isAnimatorUpdated;
    private bool _isCheckedOnErrors;
    private bool _errorsExists;
    private ICloseableViewModel? _viewModel;

    public Modes mode;
    public CanvasGroup? container;
    public Animator? animator;
    public AnimatorCallback? customClosedCallback;

    public Commands command => _cmd;

    public void Bind(ICloseableViewModel viewModel, ICollection<IDisposable> container)
    {
        _isAnimatorUpdated = false;
        _viewModel = viewModel;
        container.Add(System.Reactive.Disposables.Disposable.Create(() => _viewModel = null));
        container.Add(viewModel.close.Subscribe(_ => Request(Commands.Close)));
        if (mode == Modes.AnimatedWithCustomCallback && EngineObject.IsAlive(customClosedCallback))
        {
            container.Add(customClosedCallback!.callback.Subscribe(_ => _viewModel?.closed.OnNext(Unit.Default)));
        }
    }

    /// <summary>Show acts only from Hide, Hide only from Show, Close from anything but Close.</summary>
    public void Request(Commands wanted)
    {
        var acts = wanted switch
        {
            Commands.Show => _cmd == Commands.Hide,
            Commands.Hide => _cmd == Commands.Show,
            _ => _cmd != Commands.Close,
        };
        if (!acts)
        {
            return;
        }

        _cmd = wanted;
        _isAnimatorUpdated = false;
        Apply();
    }

    /// <summary>Applies the requested state; called again every frame until it has succeeded.</summary>
    public void Apply()
    {
        if (_isAnimatorUpdated || IsErrorsExists())
        {
            return;
        }

        if (mode == Modes.GroupAlpha)
        {
            container!.alpha = _cmd == Commands.Show ? 1f : 0f;
            container.blocksRaycasts = _cmd == Commands.Show;
            _isAnimatorUpdated = true;
            if (_cmd == Commands.Close)
            {
                _viewModel?.closed.OnNext(Unit.Default);
            }

            return;
        }

        if (!IsAnimatorReady())
        {
            return;
        }

        animator!.SetBool(IsClosedHash, _cmd == Commands.Close);
        animator.SetBool(IsVisibleHash, _cmd == Commands.Show);
        _isAnimatorUpdated = true;
    }

    /// <summary>The end-of-closing animation event: reports closed in mode <see cref="Modes.Animated"/> only, and not from a view that failed its check.</summary>
    public void OnClosed()
    {
        if (mode == Modes.Animated && !IsErrorsExists())
        {
            _viewModel?.closed.OnNext(Unit.Default);
        }
    }

    private bool IsAnimatorReady() => EngineObject.IsAlive(animator) && animator!.runtimeAnimatorController is not null && animator.isActiveAndEnabled;

    private bool IsErrorsExists()
    {
        if (_isCheckedOnErrors)
        {
            return _errorsExists;
        }

        if (mode == Modes.GroupAlpha)
        {
            return Checked(EngineObject.IsNull(container));
        }

        if (EngineObject.IsNull(animator) || (mode == Modes.AnimatedWithCustomCallback && EngineObject.IsNull(customClosedCallback)))
        {
            return Checked(true);
        }

        if (!IsAnimatorReady())
        {
            return false;
        }

        var parameters = animator!.parameters;
        return Checked(!HasBool(parameters, "isVisible") || !HasBool(parameters, "isClosed"));
    }

    private static bool HasBool(AnimatorControllerParameter[] parameters, string name) =>
        parameters.Any(p => p.name == name && p.type == AnimatorControllerParameterType.Bool);

    private bool Checked(bool failed)
    {
        _isCheckedOnErrors = true;
        _errorsExists = failed;
        return failed;
    }
}

/*
 * Shows the application and engine versions and recognises a sequence of corner taps. Corner gives
 * each of the four commands its number, and all of them feed SecretTap, which tracks progress in
 * _secretIndex and calls the supplied delegate once the sequence is complete.
 */
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>The versions, and four corner taps whose access code opens the diagnostics page.</summary>
public sealed class AboutPopupViewModel : CommonDialogViewModel
{
    private static readonly int[] SecretCombination = [2, 1, 0, 3, 3, 0, 1];

    private readonly ShowSecretDialog? _showSecretDialog;
    /// <summary>
    /// The position of the tap expected next; between taps it stays below the sequence's length, so
    /// it is a valid index.
    /// </summary>
    private int _secretIndex;

    public AboutPopupViewModel(ShowSecretDialog? showSecretDialog)
    {
        _showSecretDialog = showSecretDialog;
        version = Application.version;
        engineVersion = Application.engineVersion;
        activeSecret = new ReactiveProperty<bool>(false).AddTo(this);
        secretLU = Corner(0);
        secretLD = Corner(1);
        secretRU = Corner(2);
        secretRD = Corner(3);
    }

    [ViewBindable]
    public string version { get; }

    [ViewBindable]
    public string engineVersion { get; }

    public ReactiveProperty<bool> activeSecret { get; }

    [ViewBindable]
    public ReactiveCommand secretLU { get; }

    [ViewBindable]
    public ReactiveCommand secretLD { get; }

    [ViewBindable]
    public ReactiveCommand secretRU { get; }

    [ViewBindable]
    public ReactiveCommand secretRD { get; }

    private ReactiveCommand Corner(int value)
    {
        var command = new ReactiveCommand().AddTo(this);
        command.Subscribe(_ => SecretTap(value)).AddTo(this);
        return command;
    }

    private void SecretTap(int value)
    {
        if (value != SecretCombination[_secretIndex])
        {
            // A wrong tap discards the progress, but if it equals the first number it already
            // counts as the first tap of a new attempt.
            _secretIndex = 0;
            if (value != SecretCombination[0])
            {
                return;
            }
        }

        _secretIndex++;
        if (_secretIndex < SecretCombination.Length)
        {
            return;
        }

        // Reset before the call, so the sequence can be entered again. Without a delegate,
        // completing it only resets the progress.
        _secretIndex = 0;
        _showSecretDialog?.Invoke(CancellationToken.None);
    }
}

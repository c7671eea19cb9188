using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The nickname change: checks the typed name locally, sends it, and closes once the server accepted it. A refused
/// name shows its hint and keeps the popup open; a failing request enables the buttons again and reaches the log.
/// A name the shipped fonts cannot draw is refused here as prohibited symbols before anything is sent.
/// </summary>
public sealed class ChangeNamePopupViewModel : CommonDialogViewModel
{
    public const int MaxNameLength = 15;
    private const int FirstNameMin = 10000;
    private const int FirstNameRange = 989999;

    private readonly IMetaModel _meta;
    private readonly ShowLocalizedTextHint _showHint;
    private readonly IFontCoverage _fonts;
    private readonly ReactiveProperty<bool> _commandsEnabled;

    /// <remarks>A refused name is told by its hint alone, so the localization is not read yet.</remarks>
    public ChangeNamePopupViewModel(IMetaModel meta, ShowLocalizedTextHint showHint, ILocalization localization, IFontCoverage fonts)
    {
        _meta = meta;
        _showHint = showHint;
        _fonts = fonts;
        _commandsEnabled = new ReactiveProperty<bool>(true).AddTo(this);
        apply = new ReactiveCommand(_commandsEnabled).AddTo(this);
        discard = new ReactiveCommand(_commandsEnabled).AddTo(this);
        hasChangedNameBefore = meta.player.totalNicknameChangeCount > 0;
        newName = new ReactiveProperty<string>(hasChangedNameBefore
            ? meta.player.nickname ?? string.Empty
            : (new Random(Environment.TickCount).Next(FirstNameRange) + FirstNameMin).ToString(System.Globalization.CultureInfo.InvariantCulture)).AddTo(this);
        enterNewName = Observable.Return(string.Empty);
        apply.Subscribe(_ => Apply().Await(CancellationToken.None)).AddTo(this);
        discard.Subscribe(_ => close.Execute()).AddTo(this);
    }

    [ViewBindable]
    public ReactiveCommand apply { get; }

    [ViewBindable]
    public ReactiveCommand discard { get; }

    [ViewBindable]
    public ReactiveProperty<string> newName { get; }

    [ViewBindable]
    public IObservable<string> enterNewName { get; }

    public bool nameChanged { get; private set; }

    public bool hasChangedNameBefore { get; }

    /// <summary>The hint's key of each refusal.</summary>
    public static LocalizedStringId ErrorHint(NicknameChangeError error) => new("LID_NICKNAME_ERROR_" + error.ToString().ToUpperInvariant(), string.Empty);

    /// <summary>The hint of the server's <see cref="NicknameChangeError.TheSame"/>: the own name passed the local check, so another player holds it.</summary>
    public static LocalizedStringId TakenHint { get; } = new("LID_NICKNAME_ERROR_TAKEN", string.Empty);

    /// <summary>The shared rule's answer, then whether the shipped fonts draw every character.</summary>
    private NicknameChangeError CheckNicknameChange(string name)
    {
        var error = _meta.player.CheckNicknameChange(name);
        return error == NicknameChangeError.None && !_fonts.Covers(name) ? NicknameChangeError.ProhibitedSymbols : error;
    }

    private async Task Apply()
    {
        var name = newName.Value;
        var error = CheckNicknameChange(name);
        if (error != NicknameChangeError.None)
        {
            _showHint(ErrorHint(error));
            return;
        }

        _commandsEnabled.Value = false;
        try
        {
            error = await _meta.player.ChangeNicknameTask(name);
        }
        finally
        {
            if (!IsDisposed)
            {
                _commandsEnabled.Value = true;
            }
        }

        if (IsDisposed)
        {
            return;
        }

        if (error != NicknameChangeError.None)
        {
            _showHint(error == NicknameChangeError.TheSame ? TakenHint : ErrorHint(error));
            return;
        }

        nameChanged = true;
        close.Execute();
    }
}

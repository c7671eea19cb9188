using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;

namespace Trn.Cheats.Mvvm;

/// <summary>A parameter typed as text; a pick from the options does not write back into the input.</summary>
public class InputFieldCheatParamViewModel : BaseCheatParamWithOptionsViewModel
{
    public InputFieldCheatParamViewModel(ICheatCommand command, int paramIndex, ICheatTypeConverter typeConverter, ICheatPrefs prefs)
        : base(command, paramIndex, typeConverter, prefs)
    {
        inputValue = new ReactiveProperty<string>(rawValue ?? string.Empty).AddTo(this);
        inputValue.Subscribe(text => rawValue = text).AddTo(this);
    }

    [ViewBindable]
    public ReactiveProperty<string> inputValue { get; }
}

/*
 * Maps the base class's text to a bool for display and writes the negated value back through
 * value, which stores it; invalid text shows as false, because reading value then would throw.
 */
using Orn.RxMvvm;
using System.Reactive.Linq;
using Platform.Reactive;
using Trn.Ost;

namespace Trn.Cheats.Mvvm;

/// <summary>A bool parameter, flipped by a command.</summary>
public sealed class BoolCheatParamViewModel : BaseCheatParamViewModel
{
    public BoolCheatParamViewModel(ICheatCommand command, int paramIndex, ICheatTypeConverter typeConverter, ICheatPrefs prefs)
        : base(command, paramIndex, typeConverter, prefs)
    {
        boolValue = valueChanged.Select(_ => isValid.Value && (bool)value!);
        toggle = this.Command(() => value = !(bool)value!);
    }

    [ViewBindable]
    public IObservable<bool> boolValue { get; }

    [ViewBindable]
    public ReactiveCommand toggle { get; }
}

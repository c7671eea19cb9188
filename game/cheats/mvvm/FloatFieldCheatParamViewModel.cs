namespace Trn.Cheats.Mvvm;

/// <summary>The text editor of floating-point and decimal parameters, a class of its own for its control template.</summary>
public sealed class FloatFieldCheatParamViewModel(ICheatCommand command, int paramIndex, ICheatTypeConverter typeConverter, ICheatPrefs prefs)
    : InputFieldCheatParamViewModel(command, paramIndex, typeConverter, prefs);

namespace Trn.Cheats.Mvvm;

/// <summary>Makes the editor of one parameter; an override may answer none to fall back.</summary>
public delegate ICheatCommandParamViewModel? CheatCommandParamViewModelFactory(ICheatCommand command, int paramIndex);

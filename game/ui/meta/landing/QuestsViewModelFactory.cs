namespace Trn.Ost.UI.Meta;

/// <summary>Makes a new quests page.</summary>
public delegate IQuestsViewModel QuestsViewModelFactory();

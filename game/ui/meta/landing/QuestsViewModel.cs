using Trn.UI.Meta;

namespace Trn.Ost.UI.Meta;

/// <summary>The quests page: a page without content.</summary>
public sealed class QuestsViewModel : EmptyPageViewModel, IQuestsViewModel;

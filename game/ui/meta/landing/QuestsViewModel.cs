using Trn.Kap.Meta.Model;
using Trn.UI.Meta;

namespace Trn.Ost.UI.Meta;

/// <summary>The quests page: a page without content.</summary>
public sealed class QuestsViewModel : EmptyPageViewModel, IQuestsViewModel
{
    /// <remarks>No quest is shown yet, so the meta model is not read.</remarks>
    public QuestsViewModel(IMetaModel metaModel)
    {
    }
}

using Trn.UI.Meta;

namespace Trn.Ost.UI.Meta;

/// <summary>The quests page, which no tab leads to.</summary>
public interface IQuestsViewModel : IPageViewModel;

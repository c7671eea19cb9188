using Trn.UI.Meta;

namespace Trn.Meta.Views;

/// <summary>The abilities tab page of the main menu.</summary>
public interface IAbilitiesPageViewModel : IPageViewModel;

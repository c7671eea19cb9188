namespace Trn.Ost.UI.Meta;

/// <summary>The panel at the top of the main menu and of full-screen windows.</summary>
public interface ITopPanelViewModel : IDisposable;

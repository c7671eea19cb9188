namespace Trn.Ost.UI.Meta;

/// <summary>The player's name button of the top panel.</summary>
public interface ITopBarPlayerViewModel : IDisposable;

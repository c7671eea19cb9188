namespace Trn.Ost.UI.Meta;

/// <summary>Shows the states of a pending store purchase; the first main menu creates it. No state is shown yet.</summary>
public sealed class IapBuyPendingVisualizationService
{
}

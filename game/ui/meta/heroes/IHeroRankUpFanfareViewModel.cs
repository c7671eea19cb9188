using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>The fanfare shown after a rank-up.</summary>
public interface IHeroRankUpFanfareViewModel : IRootDialogViewModel, IFanfareShowListener, IDisposable
{
}

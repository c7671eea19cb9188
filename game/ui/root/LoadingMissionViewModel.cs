namespace Trn.Ost.UI.Root;

/// <summary>The mission loading screen of the background slot; it has no data.</summary>
public class LoadingMissionViewModel : WithCompositeDisposable
{
}

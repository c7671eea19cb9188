using Trn.Ost;

namespace Trn.Ost.UI.Meta;

/// <summary>The model of the root's debug layer; the layer shows nothing yet.</summary>
public sealed class DebugViewModel : WithCompositeDisposable
{
}

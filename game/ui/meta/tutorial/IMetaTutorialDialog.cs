using Trn.Ost.UI;
using Trn.Ost.UI.Root;

namespace Trn.UI.Meta.Tutorial;

/// <summary>Marks the meta tutorial's own dialogs, which do not count as open dialogs for tutorial highlights.</summary>
public interface IMetaTutorialDialog : IRootDialogViewModel, ICloseableViewModel;

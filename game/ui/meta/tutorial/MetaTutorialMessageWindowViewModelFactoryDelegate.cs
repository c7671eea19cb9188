using Orn.Localization;
using Trn.Ost.UI.Root;

namespace Trn.UI.Meta.Tutorial;

/// <summary>Makes a new tutorial message window.</summary>
public delegate MetaTutorialMessageWindowViewModel MetaTutorialMessageWindowViewModelFactoryDelegate(LocalizedStringId msg, DialogsStack dialogsStack);

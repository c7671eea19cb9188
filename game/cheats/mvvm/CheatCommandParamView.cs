using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Cheats.Mvvm;

/// <summary>Hosts the control of one parameter editor, made from the template named after the editor's kind.</summary>
public sealed class CheatCommandParamView : View<ICheatCommandParamViewModel>
{
    public Transform? controlsParent;
    public string templateNamePrefix = string.Empty;
    public string viewModelNameReplace = string.Empty;

    public override void Bind(ICheatCommandParamViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) =>
        typedBinder.BindContextFabricatedChildToProperty(viewModel, controlsParent, container, ControlTemplateName);

    /// <summary>The prefix and the engine's template name with every occurrence of <see cref="viewModelNameReplace"/> removed.</summary>
    public string ControlTemplateName(string templateName) =>
        templateNamePrefix + (viewModelNameReplace.Length == 0 ? templateName : templateName.Replace(viewModelNameReplace, string.Empty, StringComparison.Ordinal));
}

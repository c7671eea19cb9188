/*
 * Connects the dialog's three buttons to the view model's commands, handing the bindings to the
 * container the caller passes.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace PSK;

/// <summary>The consent dialog's buttons; its texts are reflective binds of the template.</summary>
public class GDPRView : View<GDPRViewModel>
{
    public Button? ok;
    public Button? privacyPolicy;
    public Button? termOfUse;

    public override void Bind(GDPRViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        // The button fields must be assigned before this runs: the null-forgiving marks check
        // nothing.
        typedBinder.BindButtonToReactiveCommand(viewModel.ok, ok!, container);
        typedBinder.BindButtonToReactiveCommand(viewModel.buttonPrivacyPolicy, privacyPolicy!, container);
        typedBinder.BindButtonToReactiveCommand(viewModel.buttonTermOfUse, termOfUse!, container);
    }
}

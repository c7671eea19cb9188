using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The nickname input: starts with the popup's name, writes every edit back, takes 15 characters at most, has the focus
/// after a first change and gets it back after each Apply; Return applies the name as the Apply button does.
/// </summary>
public class ChangeNamePopupView : View<ChangeNamePopupViewModel>
{
    public InputField? inputField;

    public override void Bind(ChangeNamePopupViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var input = inputField ?? throw new InvalidOperationException($"{nameof(inputField)} is not set on {sceneObject.name}");
        input.characterLimit = ChangeNamePopupViewModel.MaxNameLength;
        input.text = viewModel.newName.Value;
        typedBinder.BindInputFieldToStringSetter(name => viewModel.newName.Value = name, input, container);
        if (viewModel.hasChangedNameBefore)
        {
            container.Add(Runtime.Current.EveryEndOfFrame().Take(1).Subscribe(_ => input.ActivateInputField()));
        }

        Action<string> submit = _ => viewModel.apply.Execute();
        input.onSubmit.AddListener(submit);
        container.Add(Disposable.Create(() => input.onSubmit.RemoveListener(submit)));

        // The tap on Apply took the focus, Return ended the editing; a refused name leaves the popup open, so typing goes back to the field.
        container.Add(viewModel.apply.SelectMany(_ => Runtime.Current.EveryEndOfFrame().Take(1)).Subscribe(_ => RefocusOpen(input)));
    }

    private static void RefocusOpen(InputField input)
    {
        if (EngineObject.IsAlive(input) && input.isActiveAndEnabled)
        {
            input.Select();
            if (!input.isFocused)
            {
                input.ActivateInputField();
            }
        }
    }
}

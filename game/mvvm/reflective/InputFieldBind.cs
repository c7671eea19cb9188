using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Every edit of a UI input field goes to a view-model method of one string, or to a string property's setter.</summary>
public class InputFieldBind : BindBase
{
    public InputField? inputField;
    public string? memberName;

    private MethodInfo? _inputMethodInfo;

    public override void ReflectViewModelType(Type viewModelType) => _inputMethodInfo = GetInputMemberMethod<string>(viewModelType, memberName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) =>
        typedBinder.BindInputFieldToStringSetter(Callable<string>(_inputMethodInfo!, viewModel), inputField!, container);
}

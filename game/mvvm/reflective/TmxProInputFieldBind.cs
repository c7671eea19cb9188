using System.Reactive;
using System.Reflection;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// An input field of the text package bound both ways to a reactive string, or only from the field to a string input
/// member; a submit runs a parameterless method or a command of unit.
/// </summary>
public class TmxProInputFieldBind : BindBase
{
    public InputField? tmxProInputField;
    public string? memberName;
    public string? submitMemberName;

    private MethodInfo? _inputGetMethodInfo;
    private MethodInfo? _inputMethodInfo;
    private MethodInfo? _submitMethodInfo;
    private MethodInfo? _submitCommandGetMethodInfo;

    public override void ReflectViewModelType(Type viewModelType)
    {
        (_inputGetMethodInfo, _inputMethodInfo, _submitMethodInfo, _submitCommandGetMethodInfo) = (null, null, null, null);
        if (string.IsNullOrEmpty(memberName))
        {
            throw Fail("memberName must not be empty when binding TmxPro input");
        }

        _inputGetMethodInfo = TryGetPropertyGetMethod(viewModelType, memberName) is { } getter && typeof(IReactiveProperty<string>).IsAssignableFrom(getter.ReturnType)
            ? getter
            : null;
        if (_inputGetMethodInfo is null)
        {
            _inputMethodInfo = GetInputMemberMethod<string>(viewModelType, memberName);
        }

        if (!string.IsNullOrEmpty(submitMemberName))
        {
            ReflectSubmit(viewModelType, submitMemberName);
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_inputGetMethodInfo is not null)
        {
            typedBinder.BindTmxProInputFieldToReactiveString((IReactiveProperty<string?>)Call(_inputGetMethodInfo, viewModel)!, tmxProInputField!, container);
        }
        else
        {
            typedBinder.BindTmxProInputFieldToStringSetter(Callable<string>(_inputMethodInfo!, viewModel), tmxProInputField!, container);
        }

        if (_submitMethodInfo is { } method)
        {
            typedBinder.BindTmxProInputSubmitToAction(() => Call(method, viewModel), tmxProInputField!, container);
        }
        else if (_submitCommandGetMethodInfo is { } commandGetter)
        {
            typedBinder.BindTmxProInputSubmitToAction(() => ((IReactiveCommand<Unit>?)Call(commandGetter, viewModel))?.Execute(Unit.Default), tmxProInputField!, container);
        }
    }

    private void ReflectSubmit(Type viewModelType, string name)
    {
        if (ActionMember.Find(this, viewModelType, name) is { } method)
        {
            _submitMethodInfo = method;
            return;
        }

        var getter = GetPropertyGetMethod(viewModelType, name);
        _submitCommandGetMethodInfo = typeof(IReactiveCommand<Unit>).IsAssignableFrom(getter.ReturnType)
            ? getter
            : throw Fail("Member " + name + " on view model " + viewModelType.FullName + " must be either a parameterless void method or an IReactiveCommand<Unit> to be used for " + this);
    }
}

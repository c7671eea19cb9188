using System.Reflection;
using Meta.Model.Dialogs;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;

namespace Game.Tests.Ui.Meta.Story;

/// <summary>
/// A meta model whose dialog finish behaves as over the online protocol: the rule runs on the local state, then the
/// command fails at once as not implemented. Everything else is the wrapped model's.
/// </summary>
public class OnlineDialogs : DispatchProxy, IDialogsMetaModel
{
    private IMetaModel _inner = null!;
    private IPlayRules _rules = null!;

    public static IMetaModel Over(IMetaModel inner, IPlayRules rules)
    {
        var model = DispatchProxy.Create<IMetaModel, OnlineDialogs>();
        var proxy = (OnlineDialogs)(object)model;
        (proxy._inner, proxy._rules) = (inner, rules);
        return model;
    }

    public List<DialogRef> GetNotFinishedDialogs(DialogTypes dialogType) => _inner.dialogs.GetNotFinishedDialogs(dialogType);

    public bool IsFinished(DialogRef dialogRef) => _inner.dialogs.IsFinished(dialogRef);

    public int CanFinish(DialogRef dialogRef) => _inner.dialogs.CanFinish(dialogRef);

    public void Finish(DialogRef dialogRef)
    {
        _rules.dialogs.Finish(dialogRef);
        throw new NotImplementedException("FinishDialog");
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        targetMethod!.Name == "get_dialogs" ? this : targetMethod.Invoke(_inner, args);
}

using System.Globalization;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The failures of one reflective bind of a view, in the order of its bind list; the view's object is the context.</summary>
public class ViewBindingException : BindingException
{
    private readonly Exception[] _bindingExceptions;

    public ViewBindingException(object viewModel, SceneObject view, Exception[] bindingExceptions)
        : base("Binding view " + BindText.Of(view) + " to view model " + viewModel + " failed with "
            + bindingExceptions.Length.ToString(CultureInfo.InvariantCulture) + " exceptions.", view)
    {
        _bindingExceptions = bindingExceptions;
    }

    public IReadOnlyList<Exception> bindingExceptions => _bindingExceptions;
}

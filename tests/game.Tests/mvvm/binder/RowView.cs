using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

/// <summary>Shows a row's name; counts its live bindings through the container.</summary>
public sealed class RowView : View<RowViewModel>
{
    public Text? label { get; set; }

    public override void Bind(RowViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) =>
        typedBinder.BindTextToString(viewModel.name, label!, container);
}

/*
 * Checks how TooltipBind turns its flags and the bound property's type into one call on the
 * binder. Bind prepares the component for Owner, RecordingBinder supplies a proxy that writes each
 * call into _calls, and the tests read that list, so no tooltip has to appear.
 */
using System.Reactive.Linq;
using System.Reflection;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Tooltips;

public sealed class TooltipBindTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly List<(string Method, IReadOnlyList<TooltipRelativeSide> Sides)> _calls = [];

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Combined flags carry no order, so the order of the sides is the bind's own: Right | Left
    /// still gives Left, then Right.
    /// </summary>
    public static TheoryData<TooltipRelativeSides, string, TooltipRelativeSide[]> Binds => new()
    {
        { TooltipRelativeSides.Any, nameof(Owner.shown), [TooltipRelativeSide.Left, TooltipRelativeSide.Right, TooltipRelativeSide.Top, TooltipRelativeSide.Bottom] },
        { TooltipRelativeSides.Bottom | TooltipRelativeSides.Top, nameof(Owner.tooltip), [TooltipRelativeSide.Top, TooltipRelativeSide.Bottom] },
        { TooltipRelativeSides.Right | TooltipRelativeSides.Left, nameof(Owner.tooltip), [TooltipRelativeSide.Left, TooltipRelativeSide.Right] },
    };

    [Theory]
    [MemberData(nameof(Binds))]
    public void The_bind_takes_the_tooltip_or_bool_form_by_the_property_type_and_tries_left_right_top_bottom(
        TooltipRelativeSides flags, string property, TooltipRelativeSide[] sides)
    {
        var bind = Bind(flags, property);
        bind.ReflectiveBind(new Owner(), RecordingBinder(), []);

        var call = Assert.Single(_calls);
        Assert.Equal(property == nameof(Owner.shown) ? "BindTooltipActivityToObservable" : "BindTooltipToObservable", call.Method);
        Assert.Equal(sides, call.Sides);
    }

    [Fact]
    public void A_property_of_another_type_is_not_supported()
    {
        var bind = Bind(TooltipRelativeSides.Any, nameof(Owner.name));
        var error = Assert.Throws<NotSupportedException>(() => bind.ReflectiveBind(new Owner(), RecordingBinder(), []));
        Assert.Equal("TooltipBind for 'String' is not supported", error.Message);
    }

    private TooltipBind Bind(TooltipRelativeSides flags, string property)
    {
        var bind = new SceneObject(_scene.Runtime, "Bind").AddComponent<TooltipBind>();
        bind.supportedDirections = flags;
        bind.propertyName = property;
        // The view model's type is given here, before the tests pass an instance to
        // ReflectiveBind.
        bind.ReflectViewModelType(typeof(Owner));
        return bind;
    }

    private ITypedBinder RecordingBinder()
    {
        // The created object implements ITypedBinder and also derives from Recorder, so it can be
        // cast to either. Its list starts as null and has to be set before the first call.
        var binder = DispatchProxy.Create<ITypedBinder, Recorder>();
        ((Recorder)(object)binder).calls = _calls;
        return binder;
    }

    public sealed class Owner
    {
        [ViewBindable]
        public IObservable<bool> shown { get; } = Observable.Return(true);

        /// <summary>
        /// Never emits; the form is chosen by the property's type, so no tooltip value is needed.
        /// </summary>
        [ViewBindable]
        public IObservable<TestTooltipViewModel> tooltip { get; } = Observable.Never<TestTooltipViewModel>();

        /// <summary>
        /// Marked bindable so that the lookup succeeds and the bind fails on the String type, not
        /// on a missing member.
        /// </summary>
        [ViewBindable]
        public string name => "owner";
    }

    /// <summary>
    /// Has to stay unsealed and keep its parameterless constructor, because DispatchProxy derives
    /// the proxy type from it at run time.
    /// </summary>
    public class Recorder : DispatchProxy
    {
        public List<(string, IReadOnlyList<TooltipRelativeSide>)> calls = null!;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Reads the sides by position, as the fourth argument of either bind method, so moving
            // that parameter breaks the cast or the index here.
            calls.Add((targetMethod!.Name, (IReadOnlyList<TooltipRelativeSide>)args![3]!));
            return null;
        }
    }
}

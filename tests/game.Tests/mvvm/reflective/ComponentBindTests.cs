/*
 * Tests binds that connect engine components to view-model members: pointer actions, canvas order,
 * subviews made from templates, and images. A test adds a bind to the fixture's view, binds a
 * model through the scene's binder, then moves the pointer or changes the model and reads the
 * component. Names are resolved when the model type is reflected, so a test that changes a name
 * afterwards has to reflect again before binding. Failing setups are compared by the message of
 * the single inner exception.
 */
using System.Numerics;
using System.Reflection;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Pointer actions, canvas order, context-made subviews and images bound from view-model members.</summary>
public sealed class ComponentBindTests : IDisposable
{
    private readonly BindFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>A 100 by 100 button at the screen's centre.</summary>
    private Button CentredButton()
    {
        var target = _fixture.Child("Button");
        target.rectTransform!.sizeDelta = new Vector2(100f, 100f);
        var image = target.AddComponent<Image>();
        var button = target.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    [Fact]
    public void Pointer_down_calls_a_method_pointer_up_executes_a_command_and_an_empty_exit_stays_unbound()
    {
        var button = CentredButton();
        // Set before binding so that the recorded lines cover every click of the test.
        var logger = new RecordingMvvmLogger();
        _fixture.Scene.Binder.logger = logger;
        _fixture.Bind<ButtonActionBind>(b => (b.button, b.mouseDown, b.mouseUp, b.mouseMove) = (button, "Press", "release", "Drag"));
        var model = new ComponentViewModel();
        var released = 0;
        using var counting = model.release!.Subscribe(_ => released++);
        _fixture.BindTo(model);

        // The button is centred here and reaches 50 to each side. The move to x 420 therefore
        // stays on it and counts as a drag, while (10, 10) lies outside and would raise the exit
        // action if one were bound.
        _fixture.Scene.Pointer.MoveTo(new Vector2(400f, 300f));
        _fixture.Scene.Pointer.Press();
        Assert.Equal(["press"], model.Calls);
        _fixture.Scene.Pointer.MoveTo(new Vector2(420f, 300f), frames: 2);
        _fixture.Scene.Pointer.Release();
        _fixture.Scene.Pointer.MoveTo(new Vector2(10f, 10f));

        Assert.Equal(1, released);
        Assert.Contains(model.Calls, c => c.StartsWith("drag ", StringComparison.Ordinal));
        Assert.Equal("Button click mouseDown: Game.Tests.Mvvm.Reflective.ComponentViewModel.Press", logger.Lines.First(l => l.StartsWith("Button click", StringComparison.Ordinal)));
        // A command is logged under its property getter, hence get_release, while a method such as
        // Press is logged under its own name.
        Assert.Contains("Button click mouseUp: Game.Tests.Mvvm.Reflective.ComponentViewModel.get_release", logger.Lines);
        Assert.DoesNotContain(logger.Lines, l => l.StartsWith("Button click mouseExit", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", "release", "mouseDown must not be empty when binding button")]
    [InlineData("Press", "", "mouseUp must not be empty when binding button")]
    [InlineData("Twice", "release", "Method Twice on view model Game.Tests.Mvvm.Reflective.ComponentViewModel must have no parameters to be used for /Canvas/Item/ButtonActionBind (ButtonActionBind)")]
    public void A_pointer_bind_needs_down_and_up_members_that_are_plain_actions(string down, string up, string message)
    {
        // The button itself is valid in each case, so the failure comes from the member names.
        // Down and up are both required, and Twice is refused because it takes a number.
        var button = CentredButton();
        _fixture.Bind<ButtonActionBind>(b => (b.button, b.mouseDown, b.mouseUp) = (button, down, up));

        Assert.Equal(message, _fixture.FailureOf(new ComponentViewModel()).Message);
    }

    [Fact]
    public void A_pointer_command_that_is_missing_fails_naming_the_declaring_type()
    {
        var button = CentredButton();
        _fixture.Bind<ButtonActionBind>(b => (b.button, b.mouseDown, b.mouseUp) = (button, "Press", "release"));

        // The property exists, so the lookup passes; the error arises when the command is read
        // from this model and is null.
        Assert.Equal("button command must be initialize in Game.Tests.Mvvm.Reflective.ComponentViewModel",
            _fixture.FailureOf(new ComponentViewModel { release = null }).Message);
    }

    [Fact]
    public void The_canvas_order_holds_while_any_condition_does_and_repeats_never_reach_the_binder()
    {
        var root = _fixture.Child("Root");
        var spy = CanvasSpy.Over(_fixture.Scene.Binder);
        // Two conditions are observable and pinned is a plain flag, so the bind has to combine
        // both kinds.
        _fixture.Bind<CanvasBind>(b => (b.root, b.order, b.multipleConditions, b.conditionNames) = (root, 7, true, ["open", "hovered", "pinned"]));
        var model = new ComponentViewModel();
        // Goes to the view directly because the fixture would use the scene's own binder and
        // bypass the spy.
        _fixture.View.Bind(model, spy, _fixture.Container);
        _fixture.Scene.Step();

        model.open.Value = true;
        model.hovered.Value = true;
        model.open.Value = false;
        model.hovered.Value = false;
        model.hovered.Value = false;
        _fixture.Scene.Step();
        // The combined condition runs false, true, true, true, false, false: hovered keeps it true
        // when open drops. Without repeats that leaves false, true, false.
        Assert.Equal([false, true, false], ((CanvasSpy)(object)spy).Values);

        model.open.Value = true;
        _fixture.Scene.Step();
        Assert.Equal((true, 7), (root.GetComponent<Canvas>()!.overrideSorting, root.GetComponent<Canvas>()!.sortingOrder));
    }

    [Fact]
    public void A_condition_that_is_no_flag_fails_naming_its_getter()
    {
        _fixture.Bind<CanvasBind>(b => (b.root, b.conditionName) = (_fixture.Child("Root"), "rank"));

        Assert.Equal("Condition getter 'get_rank' return type must be IObservable<bool> or bool", _fixture.FailureOf(new ComponentViewModel()).Message);
    }

    /// <summary>
    /// {name} stands for the view model's name without its suffix, so a RowViewModel gives Row. The
    /// format may put a folder in front.
    /// </summary>
    [Theory]
    [InlineData("Folder/{name}", "Folder/Row")]
    [InlineData("{name}", "Row")]
    public void A_context_made_subview_asks_for_the_formatted_template_name(string format, string template)
    {
        _fixture.Scene.Content.Write(template + ".template", ViewTemplates.Row);
        var parent = _fixture.Child("Parent");
        _fixture.Bind<ContextFabricatedSubviewBind>(b => (b.subviewParent, b.propertyName, b.templateNameFormat) = (parent.transform, "row", format));

        _fixture.BindTo(new ComponentViewModel());

        // The text comes from the model's default row, which shows that the new view was bound as
        // well as created.
        Assert.Equal("Axe", parent.transform.GetChild(0).Find("Label")!.sceneObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void An_image_takes_its_fill_and_a_colour_text_or_value_and_refuses_a_colour_of_another_type()
    {
        var image = _fixture.Child<Image>("Icon");
        var bind = _fixture.Bind<ImageBind>(b => (b.image, b.memberFillName, b.memberColorName) = (image, "fill", "tint"));

        _fixture.BindTo(new ComponentViewModel());
        // The text "#FF0000" is parsed into opaque red, while the colour member used next is
        // passed on as it is.
        Assert.Equal((0.25f, new Color(1f, 0f, 0f, 1f)), (image.fillAmount, image.color));
        _fixture.Unbind();
        bind.memberColorName = "color";
        // The earlier lookup still points at tint, so the changed name has no effect until the
        // type is reflected again.
        bind.ReflectViewModelType(typeof(ComponentViewModel));
        _fixture.BindTo(new ComponentViewModel());
        Assert.Equal(new Color(0f, 1f, 0f, 1f), image.color);

        bind.memberColorName = "rank";
        Assert.Equal("Unsupported color property type: System.Int32", Assert.IsType<NotSupportedException>(
            Assert.Single(Assert.Throws<ViewBindingException>(() => { bind.ReflectViewModelType(typeof(ComponentViewModel)); _fixture.BindTo(new ComponentViewModel()); }).bindingExceptions).InnerException).Message);
    }

    [Fact]
    public void A_raw_image_needs_its_member_and_its_image()
    {
        var raw = _fixture.Bind<ImageRawBind>(b => b.image = _fixture.Child<RawImage>("Raw"));
        // The image is set here, so this isolates the name check. The next part sets the name and
        // clears the image to reach the other check.
        Assert.Equal("memberName must not be empty when binding RawImage", _fixture.FailureOf(new ComponentViewModel()).Message);

        raw.memberName = "tint";
        raw.image = null;
        // After a failed reflection the bind stays inactive for this type, so it must be reflected
        // again before the image check can be reached.
        raw.ReflectViewModelType(typeof(ComponentViewModel));
        Assert.Equal("RawImage must not be null when binding RawImage", _fixture.FailureOf(new ComponentViewModel()).Message);
    }

    /// <summary>A binder that records the values of canvas-order streams and passes everything on to the real binder.</summary>
    public class CanvasSpy : DispatchProxy
    {
        /// <summary>
        /// Filled in by Over after creation, because DispatchProxy builds the instance through a
        /// parameterless constructor. The class must stay unsealed, since the proxy type derives
        /// from it.
        /// </summary>
        private TypedBinder? _binder;

        public List<bool> Values { get; } = new();

        public static ITypedBinder Over(TypedBinder binder)
        {
            var proxy = Create<ITypedBinder, CanvasSpy>();
            ((CanvasSpy)(object)proxy)._binder = binder;
            return proxy;
        }

        /// <summary>
        /// Every call on the proxied interface arrives here. Calls other than the canvas one pass
        /// straight through, and the real binder's result is returned unchanged.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // The first argument is the condition stream and the fourth the container. The spy
            // adds its own subscription there, so it ends with the binding, and the real binder
            // subscribes separately afterwards.
            if (targetMethod!.Name == nameof(ITypedBinder.BindCanvasToObservable) && args![0] is IObservable<bool> observable)
            {
                ((ICollection<IDisposable>)args[3]!).Add(observable.Subscribe(Values.Add));
            }

            return targetMethod.Invoke(_binder, args);
        }
    }
}

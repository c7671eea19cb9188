/*
 * Tests binds that tie animators, buttons, sliders, collections, subviews and text events to a
 * view model. Each test adds a bind to the fixture's view, binds a model, then acts from one side
 * and reads the other: it changes the model and looks at the component, or uses the component and
 * looks at the model's calls. Calls are recorded with the model's name in front, so after
 * rebinding it shows which model was reached. Wrong member types fail during binding with the text
 * the tests compare.
 */
using System.Reactive.Subjects;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Animator, button, slider, collection, subview and marked-event binds on a reflective view.</summary>
public sealed class ControlBindTests : IDisposable
{
    private readonly BindFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Builds an animator whose controller has just the given parameters; with none given the
    /// controller is empty. The parameters are added before the controller is assigned.
    /// </summary>
    private Animator Animator(params (string Name, AnimatorControllerParameterType Type)[] parameters)
    {
        var controller = new AnimatorController { name = "anim" };
        foreach (var (name, type) in parameters)
        {
            controller.parameters.Add(new AnimatorControllerParameter { name = name, type = type });
        }

        var animator = _fixture.Child<Animator>("Animator");
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    private static AnimatorBind.AnimParam Param(AnimatorBind.AnimParamType type, string name) => new() { type = type, name = name };

    [Fact]
    public void Animator_parameters_follow_their_members_and_an_enumeration_sets_the_flag_of_its_value()
    {
        // An enumeration has no animator parameter of its own. Each value has a flag called
        // name=value, so mood needs mood=A and mood=B.
        var animator = Animator(("speed", AnimatorControllerParameterType.Float), ("count", AnimatorControllerParameterType.Int),
            ("mood=A", AnimatorControllerParameterType.Bool), ("mood=B", AnimatorControllerParameterType.Bool));
        _fixture.Bind<AnimatorBind>(b => (b.animator, b.animParams) =
            (animator, [Param(AnimatorBind.AnimParamType.Float, "speed"), Param(AnimatorBind.AnimParamType.Int, "count"), Param(AnimatorBind.AnimParamType.Enum, "mood")]));
        var model = new ControlViewModel();

        _fixture.BindTo(model);
        _fixture.Scene.Step();

        Assert.Equal((0.5f, 2, false, true), (animator.GetFloat("speed"), animator.GetInteger("count"), animator.GetBool("mood=A"), animator.GetBool("mood=B")));
        // Both flags must change: setting mood=A alone would leave mood=B on from the earlier
        // value. No step is needed in between.
        model.mood.Value = ControlViewModel.Mood.A;
        Assert.Equal((true, false), (animator.GetBool("mood=A"), animator.GetBool("mood=B")));
    }

    [Theory]
    [InlineData(AnimatorBind.AnimParamType.Int, "speed", "Property speed on view model of type Game.Tests.Mvvm.Reflective.ControlViewModelmust be of type IObservable<int> when binding animator int parameter")]
    [InlineData(AnimatorBind.AnimParamType.Trigger, "speed", "Property speed on view model of type Game.Tests.Mvvm.Reflective.ControlViewModelmust be of type IObservable<Unit> when binding animator trigger")]
    [InlineData(AnimatorBind.AnimParamType.Enum, "count", "Property count on view model of type Game.Tests.Mvvm.Reflective.ControlViewModelmust be of type IObservable<SomeEnum> when binding animator enum parameter")]
    [InlineData((AnimatorBind.AnimParamType)9, "speed", "Property speed has unsupprted animator parameter type 9")]
    public void An_animator_parameter_of_the_wrong_type_fails_reflection(AnimatorBind.AnimParamType type, string name, string message)
    {
        // The animator has no parameters at all, which does not matter because the view-model
        // member's type is what fails. The value 9 is outside the known kinds and gets its own
        // message.
        _fixture.Bind<AnimatorBind>(b => (b.animator, b.animParams) = (Animator(), [Param(type, name)]));

        Assert.Equal(message, _fixture.FailureOf(new ControlViewModel()).Message);
    }

    /// <summary>
    /// A button passes no argument and can use no result, so a method that returns something or
    /// takes a parameter is refused.
    /// </summary>
    [Theory]
    [InlineData("Price", "Method Price on view model Game.Tests.Mvvm.Reflective.ControlViewModel must not have any return value to be used for /Canvas/Item/ButtonBind (ButtonBind)")]
    [InlineData("Set", "Method Set on view model Game.Tests.Mvvm.Reflective.ControlViewModel must have no parameters to be used for /Canvas/Item/ButtonBind (ButtonBind)")]
    [InlineData("", "memberName must not be empty when binding button")]
    public void A_button_refuses_a_method_that_is_no_plain_action(string member, string message)
    {
        var buy = _fixture.Child<Button>("Buy");
        _fixture.Bind<ButtonBind>(b => (b.button, b.memberName) = (buy, member));

        Assert.Equal(message, _fixture.FailureOf(new ControlViewModel()).Message);
    }

    [Fact]
    public void A_button_bound_again_calls_the_latest_view_model_and_logs_each_click()
    {
        var buy = _fixture.Child<Button>("Buy");
        var logger = new RecordingMvvmLogger();
        _fixture.Scene.Binder.logger = logger;
        _fixture.Bind<ButtonBind>(b => (b.button, b.memberName) = (buy, "Buy"));
        var first = new ControlViewModel("first");
        var second = new ControlViewModel("second");

        _fixture.BindTo(first);
        // Disposes the first binding. A click handler left on the button would add "first buy" and
        // break the checks below.
        _fixture.Unbind();
        _fixture.BindTo(second);
        buy.onClick.Invoke();

        Assert.Empty(first.Calls);
        Assert.Equal(["second buy"], second.Calls);
        Assert.Contains("Button click: Game.Tests.Mvvm.Reflective.ControlViewModel.Buy", logger.Lines);
    }

    [Fact]
    public void A_button_executes_a_command_follows_its_executability_and_refuses_a_missing_one()
    {
        var sell = _fixture.Child<Button>("Sell");
        _fixture.Bind<ButtonBind>(b => (b.button, b.memberName) = (sell, "sell"));
        // The subject replays its current value on subscription, so the command is executable from
        // the start and the first click counts.
        var canSell = new BehaviorSubject<bool>(true);
        var model = new ControlViewModel { sell = new Platform.Reactive.ReactiveCommand(canSell) };
        var executed = 0;
        using var counting = model.sell.Subscribe(_ => executed++);

        _fixture.BindTo(model);
        sell.onClick.Invoke();
        Assert.Equal(1, executed);
        // The button follows the command at once, without a frame step.
        canSell.OnNext(false);
        Assert.False(sell.interactable);

        // A null command passes the type lookup and fails when its value is read, so the same bind
        // that worked above can still report it.
        Assert.Equal("button command must be initialize in Game.Tests.Mvvm.Reflective.ControlViewModel",
            _fixture.FailureOf(new ControlViewModel { sell = null }).Message);
    }

    [Fact]
    public void A_slider_takes_its_bounds_before_its_value_and_writes_user_changes_into_the_input_member()
    {
        var slider = _fixture.Child<Slider>("Slider");
        _fixture.Bind<SliderBind>(b => (b.slider, b.interactivityPropertyName, b.valuePropertyName, b.minValuePropertyName, b.maxValuePropertyName, b.inputMemberName) =
            (slider, "enabled", "level", "minimum", "maximum", "Set"));
        var model = new ControlViewModel();

        _fixture.BindTo(model);

        // A slider keeps its value within its bounds, so 20 would be cut down if it were set
        // before the maximum was raised. The maximum of 5e9 exceeds a 32-bit integer and shows
        // that bounds are not squeezed through one.
        Assert.Equal((10f, 5e9f, 20f, true), (slider.minValue, slider.maxValue, slider.value, slider.interactable));
        model.level.Value = 30;
        Assert.Equal(30f, slider.value);
        // The other direction: a change on the slider calls Set with the new value. The check
        // looks for the entry alone, since earlier value changes may have added calls too.
        slider.value = 40f;
        Assert.Contains("model set 40", model.Calls);
    }

    [Fact]
    public void A_slider_without_members_binds_nothing()
    {
        var slider = _fixture.Child<Slider>("Slider");
        _fixture.Bind<SliderBind>(b => b.slider = slider);

        _fixture.BindTo(new ControlViewModel());

        // All member names of a slider bind are optional, and with none given it adds no
        // subscription to the container.
        Assert.Empty(_fixture.Container);
    }

    /// <summary>
    /// The list control is valid; a plain list of names is refused because the bind needs a
    /// selection collection model.
    /// </summary>
    [Fact]
    public void A_collection_bind_refuses_a_list_that_is_no_selection_collection()
    {
        var list = _fixture.Child<ChildrenList>("List");
        _fixture.Bind<CollectionBind>(b => (b.collectionControl, b.propertyName) = (list, "names"));

        Assert.Equal("Property names on view model of type Game.Tests.Mvvm.Reflective.ControlViewModelmust be ISelectionCollectionModel<> when binding /Canvas/Item/CollectionBind (CollectionBind)",
            _fixture.FailureOf(new ControlViewModel()).Message);
    }

    [Fact]
    public void An_in_place_subview_binds_its_object_to_the_sub_view_model_and_hides_it_for_none()
    {
        var detail = _fixture.Child("Detail");
        var label = SceneObject.CreateUI(_fixture.Scene.Runtime, "Label", detail.transform).AddComponent<Text>();
        // The row view on the object itself receives the sub view model, and its label shows which
        // one was bound.
        detail.AddComponent<RowView>().label = label;
        _fixture.Bind<SubviewBind>(b => (b.propertyName, b.inPlaceSubview) = ("detail", detail));

        _fixture.BindTo(new ControlViewModel { detail = new RowViewModel("Sword") });
        Assert.Equal((true, "Sword"), (detail.activeSelf, label.text));
        _fixture.Unbind();
        _fixture.BindTo(new ControlViewModel());

        // The default model has no detail. The object was active after the first binding, so this
        // proves that binding null switches it off.
        Assert.False(detail.activeSelf);
    }

    [Fact]
    public void A_fabricated_subview_is_made_from_the_template_named_after_the_sub_view_model()
    {
        // The template name is derived from the sub view model's type: RowViewModel leads to Row.
        // The content must exist before binding, which creates the view under the parent.
        _fixture.Scene.Content.Write("Row.template", ViewTemplates.Row);
        var parent = _fixture.Child("Parent");
        _fixture.Bind<SubviewBind>(b => (b.propertyName, b.subviewType, b.subviewParent) = ("detail", SubviewBind.SubviewType.Fabricated, parent.transform));

        _fixture.BindTo(new ControlViewModel { detail = new RowViewModel("Shield") });

        Assert.Equal("Shield", parent.transform.GetChild(0).Find("Label")!.sceneObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_marked_event_reacts_only_to_its_formatted_text_and_only_for_the_latest_view_model()
    {
        var bus = new Subject<string>();
        // The bind subscribes to the binder's event bus while binding, so the bus has to be in
        // place first.
        _fixture.Scene.Binder.eventBus = bus;
        // The format argument names a member of the view model, and that member's value replaces
        // {0} in the event name.
        _fixture.Bind<MarkedEventBind>(b => (b.eventName, b.nameFormatArgs, b.memberName) = ("slot{0}", ["slot"], "Buy"));
        var first = new ControlViewModel("first");
        var second = new ControlViewModel("second");

        _fixture.BindTo(first);
        _fixture.Unbind();
        _fixture.BindTo(second);
        bus.OnNext("slot2");
        bus.OnNext("slot3");
        bus.OnNext("slot{0}");

        Assert.Empty(first.Calls);
        // Three texts were sent and one call is expected, so a single slot number matches and the
        // unformatted "slot{0}" does not count.
        Assert.Equal(["second buy"], second.Calls);
    }

    [Fact]
    public void A_marked_event_executes_a_command_and_its_object_going_ends_the_subscription()
    {
        var bus = new Subject<string>();
        _fixture.Scene.Binder.eventBus = bus;
        var bind = _fixture.Bind<MarkedEventBind>(b => (b.eventName, b.memberName) = ("open", "sell"));
        var model = new ControlViewModel();
        var executed = 0;
        using var counting = model.sell!.Subscribe(_ => executed++);
        _fixture.BindTo(model);

        bus.OnNext("open");
        // The container is left undisposed on purpose of the check: the object's destruction alone
        // must end the subscription. Destroy takes effect with the next step, so the step has to
        // come before the second event.
        EngineObject.Destroy(bind.sceneObject);
        _fixture.Scene.Step();
        bus.OnNext("open");

        Assert.Equal(1, executed);
        // The bind was the bus's sole subscriber, so no observer may remain.
        Assert.False(bus.HasObservers);
    }
}

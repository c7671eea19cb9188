/*
 * Drives the binds that turn flags and texts of a view model into activity, alpha, interactivity,
 * colour, material and sibling order. A test builds children and a bind through the fixture, calls
 * BindTo, then changes the model and reads the component. Plain switches act at once and are read
 * without stepping, while the animated group needs frames, which its tests count. Tests of refused
 * settings let FailureOf do the binding and compare the message of the exception it returns.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Activity, fade, interactivity and the colour and material switches, stepped at 60 frames per second.</summary>
public sealed class StateBindTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no child, bind or model state
    /// carries over.
    /// </summary>
    private readonly BindFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The text is looked up in the list "silver" plus second, and invert flips the outcome. "gold"
    /// against silver and gold is active, and inactive when inverted; against silver and iron it is
    /// inactive. A null text matches the entry "&lt;null&gt;".
    /// </summary>
    [Theory]
    [InlineData("gold", "gold", false, true)]
    [InlineData("gold", "gold", true, false)]
    [InlineData("gold", "iron", false, false)]
    [InlineData("<null>", null, false, true)]
    public void An_activity_bind_with_texts_tests_the_values_text(string second, string? text, bool invert, bool active)
    {
        var badge = _fixture.Child("Badge");
        _fixture.Bind<ActivityBind>(b => (b.targetSceneObject, b.propertyName, b.values, b.invert) = (badge, "text", ["silver", second], invert));

        _fixture.BindTo(new FlagViewModel { text = text });

        Assert.Equal(active, badge.activeSelf);
    }

    [Fact]
    public void An_activity_bind_with_texts_follows_an_observables_values()
    {
        var group = _fixture.Child<CanvasGroup>("Group");
        var model = new FlagViewModel();
        // The list holds texts while level holds numbers, so the comparison uses the number's
        // text: 2 matches "2". This kind of activity drives alpha and raycast blocking together.
        _fixture.Bind<ActivityBind>(b => (b.activityKind, b.targetCanvasGroup, b.propertyName, b.values) = (ActivityKind.CanvasGroupAlpha, group, "level", ["2"]));

        _fixture.BindTo(model);
        Assert.Equal((0f, false), (group.alpha, group.blocksRaycasts));
        model.level.Value = 2;

        Assert.Equal((1f, true), (group.alpha, group.blocksRaycasts));
    }

    [Fact]
    public void An_activity_bind_without_texts_refuses_a_member_that_is_no_flag()
    {
        _fixture.Bind<ActivityBind>(b => (b.targetSceneObject, b.propertyName) = (b.sceneObject, "text"));

        Assert.Equal("Property text on view model Flags must be of type bool or IObservable<bool> when binding /Canvas/Item/ActivityBind (ActivityBind)",
            _fixture.FailureOf(new FlagViewModel()).Message);
    }

    [Fact]
    public void An_interactivity_bind_refuses_a_member_that_is_no_flag()
    {
        var buy = _fixture.Child<Button>("Buy");
        _fixture.Bind<InteractivityBind>(b => (b.targetSelectable, b.propertyName) = (buy, "number"));

        Assert.Equal("Property number on view model Flagsmust be of type bool or IObservable<bool> when binding interactivity", _fixture.FailureOf(new FlagViewModel()).Message);
    }

    /// <summary>
    /// Binds a new group to a new model. The configure callback runs after the shared fields are
    /// set and before BindTo, so it can override them and still take effect.
    /// </summary>
    private (CanvasGroup Group, FlagViewModel Model) AnimatedGroup(Action<ActivityCanvasGroupAnimatedBind> configure)
    {
        var group = _fixture.Child<CanvasGroup>("Group");
        var model = new FlagViewModel();
        _fixture.Bind<ActivityCanvasGroupAnimatedBind>(b =>
        {
            (b._targetCanvasGroup, b._propertyName, b._interactable) = (group, "flag", true);
            configure(b);
        });
        _fixture.BindTo(model);
        return (group, model);
    }

    [Fact]
    public void A_group_fades_in_a_twelfth_a_frame_after_one_frame_of_wait_and_ends_on_exactly_one()
    {
        var (group, model) = AnimatedGroup(_ => { });
        Assert.Equal((0f, false), (group.alpha, group.interactable));

        // The first frame makes the group interactable and lets it block raycasts while alpha is
        // still 0; fading starts one frame later.
        model.flag.Value = true;
        _fixture.Scene.Step();
        Assert.Equal((0f, true, true), (group.alpha, group.interactable, group.blocksRaycasts));
        var alphas = new List<float>();
        // A twelfth per frame at 60 frames per second is a fade of 0.2 s. Entry 0 is the first
        // fading frame (1/12) and entry 5 the sixth (6/12). Fourteen frames run two past the
        // twelve needed, so the last entry shows that alpha neither stops short nor overshoots.
        for (var frame = 0; frame < 14; frame++)
        {
            _fixture.Scene.Step();
            alphas.Add(group.alpha);
        }

        Assert.Equal(1f / 12, alphas[0], 1e-5f);
        Assert.Equal(6f / 12, alphas[5], 1e-5f);
        Assert.Equal(1f, alphas[^1]);
    }

    [Fact]
    public void A_group_fades_out_to_its_minimum_then_is_set_to_exactly_zero()
    {
        var (group, model) = AnimatedGroup(b => b._alphaMin = 0.3f);
        model.flag.Value = true;
        // Twenty frames outlast the one of wait and twelve of fade, so the fade-out starts from a
        // full 1.
        _fixture.Scene.Step(20);
        Assert.Equal(1f, group.alpha);

        // The fade covers 1 - 0.3 = 0.7, so one step is 0.7/12, about 0.058. The first two frames
        // are one of wait and one step; eleven more complete twelve steps at 0.3. Only the frame
        // after that drops alpha from the minimum to 0.
        model.flag.Value = false;
        _fixture.Scene.Step(2);
        Assert.Equal(1f - 0.7f / 12, group.alpha, 1e-5f);
        _fixture.Scene.Step(11);
        Assert.Equal(0.3f, group.alpha, 1e-5f);
        _fixture.Scene.Step();
        Assert.Equal(0f, group.alpha);
    }

    [Fact]
    public void A_group_waits_past_its_enable_delay_before_fading_in()
    {
        var (group, model) = AnimatedGroup(b => b._enableDelaySeconds = 0.5f);
        model.flag.Value = true;

        // In single precision 30 frames of 1/60 s add up to a little over 0.5 s: frame 31 is the first to fade.
        _fixture.Scene.Step(30);
        Assert.Equal(0f, group.alpha);
        _fixture.Scene.Step();
        // The delay moves the first fading frame from the second to the 31st, but that frame still
        // takes a normal step of one twelfth.
        Assert.Equal(1f / 12, group.alpha, 1e-5f);
    }

    [Fact]
    public void A_colour_switch_whose_reflection_failed_stays_inert_for_good()
    {
        var icon = _fixture.Child<Image>("Icon");
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        var bind = _fixture.Bind<GraphicsColorSwitchBind>(b => (b.propertyName, b.graphics, b.substituteColor) = ("text", [icon], colour));
        Assert.Equal("Method or property 'text' on view model 'Game.Tests.Mvvm.Reflective.FlagViewModel' must be a type of 'IObservable`1' or 'Boolean'",
            _fixture.FailureOf(new FlagViewModel()).Message);

        // The name now points to a real flag that is already true, and binding no longer throws.
        // The icon must stay white all the same, because the bind remembers its failed reflection
        // and doesn't try again.
        bind.propertyName = "isLocked";
        _fixture.BindTo(new ShopItemViewModel { isLocked = { Value = true } });

        Assert.Equal(Color.white, icon.color);
    }

    [Fact]
    public void A_colour_switch_rebound_to_another_view_model_follows_only_the_new_one_and_restores_the_true_colours()
    {
        var icon = _fixture.Child<Image>("Icon");
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        _fixture.Bind<GraphicsColorSwitchBind>(b => (b.propertyName, b.graphics, b.substituteColor) = ("flag", [icon], grey));
        // The flag is true before binding, so binding alone has to paint the icon grey.
        var first = new FlagViewModel { flag = { Value = true } };
        var second = new FlagViewModel();

        _fixture.BindTo(first);
        Assert.Equal(grey, icon.color);
        _fixture.Unbind();
        // The icon was last painted grey. White must be back here, which fails if the bind takes
        // the substitute for the icon's true colour.
        _fixture.BindTo(second);
        Assert.Equal(Color.white, icon.color);

        // Toggles the model that was unbound: a subscription left over from it would paint the
        // icon grey on the last write.
        first.flag.Value = false;
        first.flag.Value = true;
        Assert.Equal(Color.white, icon.color);
        // A full on and off cycle on the new model shows which colour the bind saved to restore.
        second.flag.Value = true;
        second.flag.Value = false;
        Assert.Equal(Color.white, icon.color);
    }

    [Fact]
    public void A_switch_on_a_parameterless_method_applies_its_value_once()
    {
        var icon = _fixture.Child<Image>("Icon");
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        // A method announces no changes, so its value is read at binding, and invert applies to
        // that one reading.
        _fixture.Bind<GraphicsColorSwitchBind>(b => (b.propertyName, b.graphics, b.substituteColor, b.invert) = ("Locked", [icon], grey, true));

        _fixture.BindTo(new FlagViewModel());

        Assert.Equal(grey, icon.color);
    }

    [Fact]
    public void A_material_switch_gives_images_without_a_material_none_back_and_destroys_its_copy_with_it()
    {
        var plain = _fixture.Child<Image>("Plain");
        var glowing = _fixture.Child<Image>("Glowing");
        var glow = new Material("Glow");
        glowing.material = glow;
        var model = new FlagViewModel();
        var bind = _fixture.Bind<MaterialSwitchBind>(b => (b.propertyName, b.images, b.substituteMaterial) = ("flag", [plain, glowing], new Material("Locked")));
        _fixture.BindTo(model);

        model.flag.Value = true;
        Assert.Equal(("Locked", "Locked"), (plain.material.name, glowing.material.name));
        // One copy serves both images, so the bind has a single material to clean up.
        Assert.Same(plain.material, glowing.material);
        model.flag.Value = false;

        // Identity matters here: the image that had no material of its own goes back to the shared
        // default, and the other gets the very instance it was given.
        Assert.Same(Graphic.defaultGraphicMaterial, plain.material);
        Assert.Same(glow, glowing.material);
        model.flag.Value = true;
        // Taken while the flag is on, because the copy must be held separately to inspect it once
        // the bind is gone.
        var copy = plain.material;
        // The bind owns the copy it made and must destroy it. The glow material belongs to the
        // image, so it has to survive.
        EngineObject.DestroyImmediate(bind.sceneObject);
        Assert.True(copy.IsDestroyed);
        Assert.False(glow.IsDestroyed);
    }

    [Fact]
    public void A_sibling_bind_moves_its_target_first_on_true_only()
    {
        var model = new FlagViewModel();
        var bind = _fixture.Bind<TransformSiblingBind>(b => (b._propertyName, b._siblingType) = ("flag", TransformSiblingBindTypes.SetAsFirstSibling));
        // Marker must start as the second child, since at index 0 the move would prove nothing.
        // The target may be set after Bind returns, as long as it is there before BindTo.
        var marker = bind._target = _fixture.Child("Marker").transform;
        _fixture.BindTo(model);
        Assert.Equal(1, marker.GetSiblingIndex());

        model.flag.Value = true;
        Assert.Equal(0, marker.GetSiblingIndex());
    }
}

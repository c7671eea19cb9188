/*
 * Binds one ShopItemViewModel to a view made from the ShopItem template and checks the traffic
 * both ways: model values into widgets, user input into the model, and clip events into a method
 * and a command. The constructor prepares the scene and creates the view, so a test starts from a
 * bound view that has run one frame. Tests then change reactive values, step the scene where time
 * matters, and read components by child path through Get.
 */
using Game.Tests.Content.L10n;
using Game.Tests.Mvvm.Binder;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>One template whose reflective view drives every element from one view model, stepped frame by frame.</summary>
public sealed class ShopItemTemplateTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly RecordingMvvmLogger _logger = new();
    private readonly FakeSource _source = new FakeSource()
        .With("en", ("LID_KIND", "Blade"), ("LID_EASY", "Easy"), ("LID_HARD", "Hard"))
        .With("ru", ("LID_KIND", "Клинок"), ("LID_EASY", "Легко"), ("LID_HARD", "Сложно"));
    private readonly Localization _localization;
    private readonly ShopItemViewModel _model = new();
    private readonly ISceneObjectView _view;

    /// <summary>
    /// Localization, logger and template content must be in place before CreateChild, because
    /// binding uses them at once: the first test finds the logger's single line already written.
    /// </summary>
    public ShopItemTemplateTests()
    {
        _localization = new Localization(Locales.Parse("en"), _source);
        _scene.Binder.localization = _localization;
        _scene.Binder.logger = _logger;
        _scene.Content.Write("ShopItem.template", ReflectiveTemplates.ShopItem);
        _view = _scene.Binder.CreateChild(_model, _scene.Canvas.transform);
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The path starts below the view's root. If Find yields null the call throws here, while a
    /// missing component comes back as null and fails at the caller.
    /// </summary>
    private T Get<T>(string path)
        where T : class => _view.sceneObject.transform.Find(path)!.sceneObject.GetComponent<T>()!;

    [Fact]
    public void Texts_inputs_and_the_dropdown_follow_the_view_model_and_the_language()
    {
        Assert.Equal(["RVB t:ShopItemViewModel o:ShopItem"], _logger.Lines);
        Assert.Equal(("Sword", "2 of 9", "Blade"), (Get<Text>("Title").text, Get<Text>("Count").text, Get<Text>("Kind").text));
        Assert.Equal(("Ayla", 1, "Hard"), (Get<InputField>("Name").text, Get<Dropdown>("Choice").value, Get<Dropdown>("Choice").options[1].text));

        // No frame is stepped between these writes and the assertion, so the binds must push
        // values at once. The Kind text has no reactive member behind it and changes only through
        // the switch of locale.
        _model.count.Value = 3;
        _model.playerName.Value = "Bo";
        _model.choice.Value = 0;
        _localization.SetSourceAndLocale(Locales.Parse("ru"), _source);
        Assert.Equal(("3 of 9", "Клинок", "Bo", 0, "Легко"),
            (Get<Text>("Count").text, Get<Text>("Kind").text, Get<InputField>("Name").text, Get<Dropdown>("Choice").value, Get<Dropdown>("Choice").options[0].text));

        // Typed characters go through the runtime's input and need a focused field and one frame.
        // The result is "Cy" and not "BoCy", so typing replaces the old text.
        var field = Get<InputField>("Name");
        field.ActivateInputField();
        _scene.Runtime.Input.AddText('C');
        _scene.Runtime.Input.AddText('y');
        _scene.Step();
        Get<Dropdown>("Choice").value = 1;
        Assert.Equal(("Cy", 1), (_model.playerName.Value, _model.choice.Value));
    }

    [Fact]
    public void Flags_switch_activity_fade_interactivity_sibling_order_colour_and_material()
    {
        var panel = Get<CanvasGroup>("Panel");
        var icon = Get<Image>("Icon");
        var locked = new Material("Locked");
        // Set after binding but before isLocked turns true, so the bind has to read the substitute
        // when it switches.
        Get<MaterialSwitchBind>("Icon").substituteMaterial = locked;
        Assert.False(Get<RectTransform>("Badge").sceneObject.activeSelf);
        Assert.Equal((1f, true, 10), (panel.alpha, Get<Button>("Buy").interactable, Get<RectTransform>("Marker").GetSiblingIndex()));

        _model.isNew.Value = true;
        _model.isOpen.Value = false;
        _model.canBuy.Value = false;
        _model.isFirst.Value = true;
        _model.isLocked.Value = true;
        // Three frames leave the fade part-way: one frame of wait and two steps of a twelfth would
        // give 10/12, about 0.833.
        _scene.Step(3);

        Assert.True(Get<RectTransform>("Badge").sceneObject.activeSelf);
        Assert.InRange(panel.alpha, 0.8f, 0.9f);
        Assert.Equal((false, 0), (Get<Button>("Buy").interactable, Get<RectTransform>("Marker").GetSiblingIndex()));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), icon.color);
        Assert.Equal("Locked", icon.material.name);
        // The icon carries a copy with the substitute's name, so name and identity are checked
        // apart.
        Assert.NotSame(locked, icon.material);

        _model.isLocked.Value = false;
        _scene.Step(12);
        Assert.Equal((0f, Color.white), (panel.alpha, icon.color));
        Assert.Same(Graphic.defaultGraphicMaterial, icon.material);
    }

    [Fact]
    public void A_clips_events_reach_a_method_and_a_command_until_the_view_is_unbound()
    {
        // At 60 frames per second the events at 0.05 s and 0.1 s fall near frames 3 and 6, so ten
        // frames pass both.
        var clip = new AnimationClip { name = "show" };
        clip.AddEvent(new AnimationEvent { time = 0.05f, functionName = "Callback" });
        clip.AddEvent(new AnimationEvent { time = 0.1f, functionName = "CallbackInt", intParameter = 3 });
        var animation = Get<Animation>("Clip");
        animation.AddClip(clip, "show");

        animation.Play("show");
        _scene.Step(10);
        Assert.Equal(1, _model.shown);
        Assert.Equal([3], _model.steps);

        // The same clip runs for the same ten frames again; unchanged results show that disposing
        // the view cut the route to the model.
        _view.Dispose();
        animation.Play("show");
        _scene.Step(10);
        Assert.Equal(1, _model.shown);
        Assert.Equal([3], _model.steps);
    }
}

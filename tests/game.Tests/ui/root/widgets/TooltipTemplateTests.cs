using System.Numerics;
using System.Reactive.Disposables;
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Game.Tests.Ui.Root.Widgets;

/// <summary>The shipped root, hint and tooltip templates over the root model, stepped with a scripted pointer.</summary>
public sealed class TooltipTemplateTests : IDisposable
{
    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);
    private readonly TypedBinder _binder = new() { localization = new TableLocalization(new()) };
    private readonly RootViewModel _root = new(3000);
    private readonly ISceneObjectView _rootView;

    static TooltipTemplateTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public TooltipTemplateTests()
    {
        _content.Runtime.Screen.width = 1280;
        _content.Runtime.Screen.height = 720;
        _rootView = _binder.CreateChild(_root, null, _ => "ui/Root");
        _binder.tooltipsLayer = _rootView.sceneObject.GetComponent<RootView>()!.tooltipsLayer;
    }

    public void Dispose()
    {
        _rootView.Dispose();
        _root.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_text_hint_hides_itself_when_its_animation_ends_and_is_then_disposed()
    {
        var show = Hints.ShowText(Hints.Factory, _root);
        MainThreadCall.Run(_content.Runtime, () =>
        {
            show("Squad is full");
            return 0;
        });
        var hint = (TextHintViewModel)Assert.Single(_root.hints);
        var hints = _rootView.sceneObject.transform.Find("Hints")!;
        Assert.Equal("Squad is full", hints.GetChild(0).Find("Text")!.sceneObject.GetComponent<Text>()!.text);

        Step(20);
        Assert.Single(_root.hints);

        Step(8);
        Assert.Empty(_root.hints);
        Assert.True(hint.IsDisposed);
        Assert.Equal(0, hints.childCount);
        Assert.Empty(_content.Log);
    }

    [Fact]
    public void A_tap_hides_the_shipped_tooltip_after_its_disappearance_and_the_key_opens_again()
    {
        var origin = SceneObject.CreateUI(_content.Runtime, "Origin").rectTransform!;
        origin.SetParent(_rootView.sceneObject.transform, worldPositionStays: false);
        origin.sizeDelta = new Vector2(160f, 220f);
        var prototype = _content.Runtime.Resources.Load<ObjectTemplate>("PlayerLevelTooltip")!.Instantiate(null);
        prototype.SetActive(false);
        var factory = new TooltipFactory();
        factory.Register<PlayerLevelTooltipContext>(_ => new PlayerLevelTooltipViewModel());
        using var manager = new TooltipManager(factory);
        var observed = new List<ITooltipViewModel?>();
        using var watch = manager.Observe(Tooltips.PlayerLevel()).Subscribe(observed.Add);
        using var container = new CompositeDisposable();
        _binder.BindTooltipToObservable(manager.Observe(Tooltips.PlayerLevel()), prototype.rectTransform!, origin, [TooltipRelativeSide.Right], container);
        var layer = _binder.tooltipsLayer!;
        var pointer = new ScriptedPointer(_content.Runtime, 0.05f);
        pointer.Wait();

        MainThreadCall.Run(_content.Runtime, () =>
        {
            manager.Show(Tooltips.PlayerLevel());
            return 0;
        });
        pointer.Wait(4);
        var tooltip = layer.GetChild(0);
        Assert.True(tooltip.sceneObject.activeSelf);
        Assert.True(tooltip.Find("ArrowLeft")!.sceneObject.activeSelf);

        pointer.Click(new Vector2(1000f, 100f));
        Assert.Equal(1, layer.childCount);
        pointer.Wait(6);

        Assert.Equal(0, layer.childCount);
        Assert.Equal(2, observed.Count);
        Assert.Null(observed[1]);
        MainThreadCall.Run(_content.Runtime, () =>
        {
            manager.Show(Tooltips.PlayerLevel());
            return 0;
        });
        pointer.Wait();
        Assert.Equal(1, layer.childCount);
        Assert.Empty(_content.Log);
    }

    public static TheoryData<string> Templates => new()
    {
        "HeroInfoTooltip", "EquipmentStatTooltip", "HeroAbilityTooltip", "AbilityUnlockTooltip", "PlayerLevelTooltip", "MatchmakingRatingTooltip", "OpenChestTipTooltip",
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_shipped_tooltip_binds_its_view_model_and_shows_its_data(string template)
    {
        _binder.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        using ITooltipViewModel tooltip = template switch
        {
            "HeroInfoTooltip" => new HeroInfoTooltipViewModel(ScriptedMeta.Model, ScriptedMeta.Hero, null!),
            "EquipmentStatTooltip" => new EquipmentStatTooltipViewModel(ScriptedMeta.Model, new EquipmentId(1), null!),
            "HeroAbilityTooltip" => new HeroAbilityTooltipViewModel(ScriptedMeta.Model, ScriptedMeta.Hero),
            "AbilityUnlockTooltip" => new AbilityUnlockTooltipViewModel(),
            "PlayerLevelTooltip" => new PlayerLevelTooltipViewModel(),
            "MatchmakingRatingTooltip" => new MatchmakingRatingTooltipViewModel(),
            _ => new OpenChestTipTooltipViewModel(),
        };

        using var view = _binder.CreateChild(tooltip, _binder.tooltipsLayer!, _ => template);
        Step(1);

        var shown = view.sceneObject.GetComponentsInChildren<Text>(true).Select(t => t.text).Where(t => t.Length > 0).ToList();
        Assert.Contains(template switch
        {
            "HeroInfoTooltip" => "Attack",
            "EquipmentStatTooltip" => "+12",
            "HeroAbilityTooltip" => "+25%",
            "AbilityUnlockTooltip" => "Locked ability",
            "PlayerLevelTooltip" => "Player level",
            "MatchmakingRatingTooltip" => "Rating",
            _ => "Tap the chest to open it.",
        }, shown);
        Assert.Empty(_content.Log);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _content.Runtime.Step(0.1f);
        }
    }
}

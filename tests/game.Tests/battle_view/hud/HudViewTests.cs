/*
 * Covers the battle HUD: floating damage numbers, the hero's debug panel and the debug buttons.
 * While ViewWorld is being built it calls Hud, which sets an 800 by 600 screen, a tilted arena
 * camera, a canvas and the number template. Hit makes an entity with a damage event, and the next
 * pass shows a number for it, whose expected place is computed with the same camera by Projected.
 * Tests that follow a number through its flight destroy the hit first, then advance frames. The
 * hero tests start from ShowHero instead.
 */
using System.Globalization;
using System.Numerics;
using Game.Tests.BattleView;
using Game.Tests.Fixtures;
using Game.Tests.Ui.Root.Effects;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;

namespace Game.Tests.BattleViewHud;

public sealed class HudViewTests : IDisposable
{
    private const string HeroPath = "units/Hero";

    /// <summary>
    /// DURATION is replaced before the text is parsed. The flight curves run straight from 0 to 1,
    /// so the alpha falls from 1 to 0 over the duration while the scale stays at 1. The rectangle
    /// is 40 high, which is where the 20 in the screen edge test comes from.
    /// </summary>
    private const string DamageNumber = """
        {"name": "Damage", "rect": {"sizeDelta": [120, 40]},
         "components": [{"type": "Text"}, {"type": "UnitFloatingDamageView", "fields": {"text": "", "format": "0.#", "duration": DURATION,
           "distance": {"X": 2, "Y": 1}, "fromAlpha": 1, "toAlpha": 0,
           "curveX": {"keys": [{"time": 0, "value": 0}, {"time": 1, "value": 1}]}, "curveY": {"keys": [{"time": 0, "value": 0}, {"time": 1, "value": 1}]},
           "curveAlpha": {"keys": [{"time": 0, "value": 0}, {"time": 1, "value": 1}]}, "curveScale": {"keys": [{"time": 0, "value": 1}]}}}]}
        """;

    /// <summary>
    /// Two debug views share the object with a single Button, so one click is expected to reach
    /// both.
    /// </summary>
    private const string Hero = """
        {"name": "Hero", "components": [{"type": "HeroDebugInfoView", "fields": {"infoPrototype": "ui/HeroInfo"}}, {"type": "Button"},
          {"type": "KillMobsView", "fields": {"_button": ""}}, {"type": "SetShelterHealthView", "fields": {"_button": "", "_health": 25}}]}
        """;

    /// <summary>
    /// A separate child with its own Text for each value lets the test notice a value written to
    /// the wrong field.
    /// </summary>
    private const string HeroInfo = """
        {"name": "Info", "rect": {}, "components": [{"type": "HeroDebugInfoContent", "fields":
          {"attack": "A", "attackSpeed": "B", "crit": "C", "critDamage": "D", "defense": "E", "defPenetration": "F", "health": "G"}}],
         "children": [{"name": "A", "rect": {}, "components": [{"type": "Text"}]}, {"name": "B", "rect": {}, "components": [{"type": "Text"}]},
           {"name": "C", "rect": {}, "components": [{"type": "Text"}]}, {"name": "D", "rect": {}, "components": [{"type": "Text"}]},
           {"name": "E", "rect": {}, "components": [{"type": "Text"}]}, {"name": "F", "rect": {}, "components": [{"type": "Text"}]},
           {"name": "G", "rect": {}, "components": [{"type": "Text"}]}]}
        """;

    static HudViewTests() => TemplateComponentTypes.RegisterAll(typeof(ViewSystems).Assembly);

    private readonly ViewWorld _world;
    /// <summary>
    /// Assigned in Hud, which runs during construction of the world. The initialiser runs earlier
    /// than the constructor body, so it does not overwrite the camera.
    /// </summary>
    private Camera _arena = null!;

    public HudViewTests() : this(1f)
    {
    }

    /// <summary>
    /// The invariant culture keeps the number valid JSON, since a culture with a decimal comma
    /// would write 0.5 as 0,5.
    /// </summary>
    private HudViewTests(float duration) : this(DamageNumber.Replace("DURATION", duration.ToString(CultureInfo.InvariantCulture)))
    {
    }

    /// <summary>
    /// Takes the whole template text, which lets a test build a second instance around another
    /// number, such as the shipped one.
    /// </summary>
    private HudViewTests(string damageNumber)
    {
        _world = new ViewWorld(
            new Dictionary<string, string> { [HeroPath] = Hero, ["ui/HeroInfo"] = HeroInfo },
            new GameplayConfigRef { heroTemplate = HeroPath },
            world => Hud(world, damageNumber));
        // A fixed seed makes the random sideways drift the same in each run.
        _world.Runtime.Random.InitState(11);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Works on the world passed in, because the _world field is still unset while the constructor
    /// of ViewWorld calls this.
    /// </summary>
    private void Hud(ViewWorld world, string damageNumber)
    {
        (world.Runtime.Screen.width, world.Runtime.Screen.height) = (800, 600);
        var holders = new SceneObject(world.Runtime, "holders");
        world.View.environment = holders.AddComponent<EnvironmentSceneObjects>();
        _arena = new SceneObject(world.Runtime, "arena").AddComponent<Camera>();
        // The camera stands 8 up and 6 back and is tilted by 0.8 radians, about 46 degrees, so it
        // looks down on the field. Points further away in z therefore appear higher on the screen.
        _arena.transform.SetPositionAndRotation(new Vector3(0f, 8f, -6f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.8f));
        world.View.environment.cameraArena = _arena;
        var canvas = SceneObject.CreateUI(world.Runtime, "hud").AddComponent<Canvas>();
        world.View.hud = holders.AddComponent<HudSceneObjects>();
        (world.View.hud.canvas, world.View.hud.root) = (canvas, canvas.transform);
        world.View.hud.unitDamageTemplate = ViewWorld.Template(damageNumber);
    }

    private GameEntity Hit(Vector3 target, float amount)
    {
        var hit = _world.Contexts.game.CreateEntity();
        // The id follows the number of living entities, so hits made in a row without a destroy
        // between them get different ids.
        hit.AddId(1000 + _world.Contexts.game.count);
        hit.AddPosition(target);
        hit.AddUnitDealDamageEvent(new DamageResult { amount = amount });
        return hit;
    }

    /// <summary>
    /// Drops the depth, because numbers lie flat on the canvas at z = 0.
    /// </summary>
    private Vector3 Projected(Vector3 field)
    {
        var screen = _arena.WorldToScreenPoint(field);
        return new Vector3(screen.X, screen.Y, 0f);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Two_hits_in_one_pass_start_over_the_target_with_the_amount_in_the_invariant_format_and_spread_apart()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 12,5, so finding 12.5 shows that the number's format does not follow the
        // current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var target = new Vector3(1f, 0f, 5f);
            var hits = new[] { Hit(target, 12.5f), Hit(target, 3f) };
            _world.Pass();
            var numbers = _world.Instances();

            // Sorted as text, 12.5 comes before 3.
            Assert.Equal(["12.5", "3"], numbers.Select(n => n.GetComponent<Text>()!.text).Order());
            // Numbers begin 0.8 above the target's position. Both share that one point here, in
            // contrast to the next test, which sets a font.
            Assert.All(numbers, n => Near(Projected(target + new Vector3(0f, 0.8f, 0f)), n.transform.position));

            foreach (var hit in hits)
            {
                hit.Destroy();
            }

            // Four frames of 0.1 s cover 0.4 s of the flight of 1 s, so both numbers are still in
            // the air.
            for (var frame = 0; frame < 4; frame++)
            {
                _world.FrameAndPass();
            }

            var (first, second) = (numbers[0].transform.position, numbers[1].transform.position);
            Assert.True(MathF.Abs(first.X - second.X) > 0.5f, $"both numbers drifted to {first.X} and {second.X}");
            Assert.True(first.Y > Projected(target).Y, "the numbers rose");
        }
        finally
        {
            // Restored even when an assertion throws, so that code running later in the same
            // context does not inherit the German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Numbers_shown_together_over_one_unit_stand_a_column_apart_rise_alike_and_keep_their_columns_while_one_elsewhere_keeps_its_place()
    {
        // Blocks half their size wide: each two-digit number is 14 units wide and the gap between columns 7.
        _world.Runtime.Fonts.defaultFont = BlockFont.Create();
        var (target, elsewhere) = (new Vector3(1f, 0f, 5f), new Vector3(-4f, 0f, 5f));
        // Three hits share a target and one stands apart, so crowding and its absence are seen in
        // the same pass.
        var hits = new[] { Hit(target, 12f), Hit(target, 34f), Hit(target, 56f), Hit(elsewhere, 78f) };
        _world.Pass();
        var numbers = _world.Instances().ToDictionary(n => n.GetComponent<Text>()!.text);
        var start = Projected(target + new Vector3(0f, 0.8f, 0f));

        // Columns lie 14 + 7 = 21 apart, centred on the target. The offsets are sorted because the
        // test does not fix which number takes which column.
        Assert.Equal([-21f, 0f, 21f], new[] { "12", "34", "56" }.Select(t => MathF.Round(numbers[t].transform.position.X - start.X, 2)).Order());
        Assert.All(new[] { "12", "34", "56" }, t => Assert.Equal(start.Y, numbers[t].transform.position.Y, 3));
        Near(Projected(elsewhere + new Vector3(0f, 0.8f, 0f)), numbers["78"].transform.position);

        foreach (var hit in hits)
        {
            hit.Destroy();
        }

        // Eight frames make 0.8 s of a flight of 1 s, so the numbers are compared before they
        // return to the pool.
        for (var frame = 0; frame < 8; frame++)
        {
            _world.FrameAndPass();
            Assert.All(new[] { "34", "56" }, t => Assert.Equal(numbers["12"].transform.position.Y, numbers[t].transform.position.Y, 3));
        }

        Assert.True(numbers["12"].transform.position.Y > start.Y + 14f, "the numbers rose above their starts");

        // The risen numbers keep their columns: a later one there would catch up with them as they slow down.
        Hit(target, 90f);
        _world.Pass();
        var later = _world.Instances().Single(n => n.GetComponent<Text>()!.text == "90");
        // The columns at -21, 0 and 21 are still held, so the next free one is 42 away. The
        // absolute value accepts either side.
        Assert.Equal(42f, MathF.Round(MathF.Abs(later.transform.position.X - start.X), 2));
    }

    [Fact]
    public void A_number_taken_again_from_the_pool_stands_as_its_flight_begins_not_faded_as_its_last_one_ended()
    {
        var hit = Hit(Vector3.Zero, 5f);
        _world.Pass();
        var number = Assert.Single(_world.Instances());
        hit.Destroy();
        // Fourteen frames are 1.4 s, longer than the flight of 1 s. The bound ends the loop if the
        // number fails to return, and the assertion below then reports it.
        for (var frame = 0; frame < 14 && number.activeSelf; frame++)
        {
            _world.FrameAndPass();
        }

        Assert.False(number.activeSelf, "the first number did not go back to the pool");
        // The pooled object must still carry its faded colour, otherwise the check for full alpha
        // after reuse would prove nothing.
        Assert.True(number.GetComponent<Text>()!.color.a < 0.2f, "the first flight did not fade its number");

        Hit(Vector3.Zero, 6f);
        _world.Pass();

        // The same object is handed out again, so its alpha of 1 must have been set in the very
        // pass that shows it, before a frame has run.
        Assert.Same(number, Assert.Single(_world.Instances()));
        Assert.Equal(1f, number.GetComponent<Text>()!.color.a);
    }

    [Fact]
    public void A_number_over_a_hit_at_the_far_edge_of_the_field_stays_inside_the_screen_while_it_rises()
    {
        // The canvas is laid out first, as it is long before the first hit of a battle.
        _world.FrameAndPass();
        var target = new Vector3(0f, 0f, 19f);
        // Confirms the setup: half the number's height of 40 added to its start passes 600, so
        // without being held back the box would leave the screen.
        Assert.True(Projected(target + new Vector3(0f, 0.8f, 0f)).Y + 20f > 600f, "the hit lies under the top edge of the screen");
        var hit = Hit(target, 7f);
        _world.Pass();
        var number = Assert.Single(_world.Instances());
        OnScreen(number);

        hit.Destroy();
        for (var frame = 0; frame < 6; frame++)
        {
            _world.FrameAndPass();
            OnScreen(number);
        }
    }

    /// <summary>
    /// A negative amount is a heal and is shown as its size with a plus sign, so -40 reads +40.
    /// </summary>
    [Theory]
    [InlineData(18f, "18")]
    [InlineData(-40f, "+40")]
    public void The_shipped_number_shows_a_hit_by_its_amount_and_a_heal_of_the_wall_with_a_plus(float amount, string shown)
    {
        // A second instance with its own world is built around the shipped template and disposed
        // at the end of the test.
        using var tests = new HudViewTests(File.ReadAllText(Path.Combine(ContentRuntime.ShippedContent, "hud", "damageNumber.template")));
        tests.Hit(Vector3.Zero, amount);
        tests._world.Pass();

        Assert.Equal(shown, Assert.Single(tests._world.Instances()).GetComponentInChildren<Text>()!.text);
    }

    /// <summary>
    /// The limits match the screen set in Hud, with a small margin for rounding.
    /// </summary>
    private static void OnScreen(SceneObject number)
    {
        var box = ((RectTransform)number.transform).GetWorldRect();
        Assert.True(box.xMin >= -1e-3f && box.yMin >= -1e-3f && box.xMax <= 800.001f && box.yMax <= 600.001f, $"the number's box {box} leaves the screen");
    }

    [Fact]
    public void A_number_without_duration_is_back_in_the_pool_as_soon_as_its_hit_is_gone()
    {
        // With a duration of 0 the elapsed share of the flight would be a division by zero. The
        // scale of 1 checked at the end would reveal a NaN that had spread to the transform.
        using var tests = new HudViewTests(0f);
        var hit = tests.Hit(Vector3.Zero, 5f);
        tests._world.Pass();
        var number = Assert.Single(tests._world.Instances());

        hit.Destroy();
        tests._world.FrameAndPass();
        tests._world.FrameAndPass();

        Assert.False(number.activeSelf);
        Assert.Equal(1f, number.transform.localScale.X);
    }

    /// <summary>
    /// Shows a hero and also returns the view entity behind its HeroDebugInfoView, since the debug
    /// flag is set on that entity and not on the hero.
    /// </summary>
    private (GameEntity Hero, SceneObject Instance, ViewEntity Behaviour) ShowHero()
    {
        var hero = _world.Contexts.game.CreateEntity();
        hero.AddId(1);
        hero.AddHero(new HeroRef());
        // The values all differ, so a mix-up between two stats changes the panel's text. Health is
        // 90 and maximum health 150, which tells the two apart on the HP line.
        hero.AddUnitStats(new UnitStats { attack = 12.5f, attackSpeed = 1.5f, critRate = 0.2f, critDamage = 2f, defense = 3f, defensePenetration = 4f, maxHealth = 150f, health = 90f });
        _world.Pass();
        var instance = Assert.Single(_world.Instances());
        var behaviour = Assert.Single(_world.View.GetEntities(), e => e.hasView && e.view.value is HeroDebugInfoView);
        return (hero, instance, behaviour);
    }

    [Fact]
    public void The_debug_panel_is_filled_once_while_the_flag_stands_and_comes_back_fresh_with_it()
    {
        var (hero, instance, behaviour) = ShowHero();
        var view = instance.GetComponent<HeroDebugInfoView>()!;
        Assert.Null(view.contentInstance);

        behaviour.isVisualDebugEnabled = true;
        _world.Pass();
        var panel = view.contentInstance!;
        Assert.Equal(
            ["atk: 12.5", "atk spd: 1.5", "crit rate: 0.2", "crit dmg: 2", "def: 3", "def pen: 4", "HP: 150"],
            new[] { panel.attack, panel.attackSpeed, panel.crit, panel.critDamage, panel.defense, panel.defPenetration, panel.health }.Select(t => t!.text));
        hero.ReplaceUnitStats(hero.unitStats.value with { maxHealth = 200f });
        _world.Pass();
        // New stats do not reach an open panel: it is filled when created and keeps its 150.
        Assert.Same(panel, view.contentInstance);
        Assert.Equal("HP: 150", panel.health!.text);

        behaviour.isVisualDebugEnabled = false;
        // The flag must be down for a pass of its own, so that the panel is removed before the
        // flag is raised again.
        _world.FrameAndPass();
        Assert.Null(view.contentInstance);
        behaviour.isVisualDebugEnabled = true;
        _world.FrameAndPass();

        // The panel is a new instance filled from the current stats, hence 200.
        Assert.NotSame(panel, view.contentInstance);
        Assert.Equal("HP: 200", view.contentInstance!.health!.text);
    }

    [Fact]
    public void The_debug_buttons_make_their_input_entities()
    {
        var (_, instance, _) = ShowHero();

        instance.GetComponent<Button>()!.onClick.Invoke();

        var inputs = _world.Contexts.input.GetEntities();
        Assert.Single(inputs, e => e.isKillMobs);
        // The 25 comes from the _health field in the hero template.
        Assert.Equal(25f, Assert.Single(inputs, e => e.hasSetShelterHealth).setShelterHealth.health);
    }
}

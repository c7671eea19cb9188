/*
 * Sets up everything an ability drag needs and lets tests steer it like a user. The constructor
 * prepares screen, field, camera and HUD, creates the caster and ability entities, and ends with a
 * pass that turns the ability into the card object whose components it keeps. Begin, Move and End
 * call the card's DragEventHandler directly and run no pass, so the test has to run one through
 * World before it reads Drag, Casts or InstanceOf. Sounds collects what the view played.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;

namespace Game.Tests.BattleView;

/// <summary>
/// A battle view with one ability card: the field of the example mission (centre (0, 0, 10), size (10, 0, 20)), an
/// arena camera 20 above (0, 0, 6) looking straight down on an 800 × 600 screen (screen up is +z), an overlay HUD
/// canvas, a drop area object and the engine's single pointer record, which the pointer methods move.
/// </summary>
public sealed class AbilityWorld : IDisposable
{
    public const int CasterId = 1001;
    public const int AbilityId = 1000;

    /// <summary>
    /// The fields refer to children by name, so "Seconds" and "Filler" must match the child names
    /// here and the ones tests pass to Find.
    /// </summary>
    private const string Card = """
        {"name": "Card", "rect": {"sizeDelta": [160, 220]},
         "components": [{"type": "Image"}, {"type": "Button"},
                        {"type": "AbilityCardView", "fields": {"_cooldownField": "Seconds", "_cooldownFiller": "Filler", "_button": ""}},
                        {"type": "AbilityDraggableView", "fields": {"_iconTemplate": "hud/icon"}}],
         "children": [{"name": "Filler", "rect": {}, "components": [{"type": "Image"}]},
                      {"name": "Seconds", "rect": {}, "components": [{"type": "Text"}]}]}
        """;

    /// <summary>
    /// The duration of 0.3 is the flight back that the cooldown test waits out with its extra
    /// frames.
    /// </summary>
    private const string Icon = """
        {"name": "Icon", "rect": {"sizeDelta": [96, 96]},
         "components": [{"type": "CanvasGroup"}, {"type": "AbilityDragView", "fields": {"_content": "", "_moveBackDuration": 0.3}}]}
        """;

    private const string Guide = """
        {"name": "Guide", "components": [{"type": "QuadGuideView", "fields": {"_quad": "Quad"}}], "children": [{"name": "Quad"}]}
        """;

    /// <summary>
    /// Runs once, before the first world is built, so that the component type names in the
    /// templates above can be resolved.
    /// </summary>
    static AbilityWorld() => TemplateComponentTypes.RegisterAll(typeof(AbilityCardView).Assembly);

    public AbilityWorld(AbilityRange? range = null, GuidePosition? sourcePoint = null)
    {
        // The keys have to match the icon template named in Card and the guide template set on
        // Ref.
        World = new ViewWorld(new Dictionary<string, string> { ["hud/icon"] = Icon, ["guides/quad"] = Guide });
        (World.Runtime.Screen.width, World.Runtime.Screen.height) = (800, 600);
        Contexts.game.parameters = new GameParameters
        {
            mission = new MissionRef { design = new MissionDesign { fieldBounds = new Bounds(new Vector3(0, 0, 10), new Vector3(10, 0, 20)) } },
        };
        var holders = new SceneObject("holders");
        var environment = holders.AddComponent<EnvironmentSceneObjects>();
        var camera = new SceneObject("arena camera").AddComponent<Camera>();
        // At 90 degrees and 20 units up, the 300 px from the centre to the top cover 20 units, so
        // 15 px make one unit. ScreenOver has these numbers, the camera position and the screen
        // size built in; change them together.
        camera.fieldOfView = 90f;
        // A pitch of half pi turns the forward axis straight down, which puts (0, 0, 6) at the
        // screen centre.
        camera.transform.SetPositionAndRotation(new Vector3(0, 20, 6), Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f));
        environment.cameraArena = camera;
        World.View.environment = environment;
        var canvas = SceneObject.CreateUI(World.Runtime, "hud canvas").AddComponent<Canvas>();
        World.View.hud = holders.AddComponent<HudSceneObjects>();
        (World.View.hud.canvas, World.View.hud.drags) = (canvas, canvas.transform);

        Ref = new AbilityRef
        {
            // No icon: a sprite lookup would fix the process-wide atlas cache before its own tests set it.
            id = new("AbilityRef_test"), range = range, sourcePoint = sourcePoint,
            guide = new QuadGuide { template = "guides/quad", position = new CursorGuidePosition(), direction = new AxisGuideDirection(), width = new FixedGuideSize { value = 1.5f }, height = new FixedGuideSize { value = 0.5f } },
            highlightQuery = new SearchUnitQuery { groups = SearchGroup.Mob, area = new SphereSearchArea { radius = 2f }, filters = [] },
        };
        World.View.soundManager = Sounds;
        var card = ViewWorld.Template(Card);
        // Gives each ability entity a card under the canvas. The link is in place before the pass
        // below, which creates the card.
        World.Systems.Link(GameMatcher.Ability, _ => true, _ => card, canvas.transform);
        Caster = Contexts.game.CreateEntity();
        Caster.AddId(CasterId);
        Caster.ReplacePosition(new Vector3(0, 1, -2));
        Ability = Contexts.game.CreateEntity();
        Ability.AddId(AbilityId);
        Ability.AddAbility(Ref, CasterId);
        // The full cooldown that the card's fill is measured against.
        Ability.AddAbilityStats(6f);

        World.Pass();
        // Single holds at this point because no drag has yet spawned an icon or a guide beside the
        // card.
        CardObject = World.Instances().Single();
        CardView = CardObject.GetComponent<AbilityCardView>()!;
        Handler = CardObject.GetComponent<DragEventHandler>()!;
        AreaObject = new SceneObject("field area");
        AreaObject.AddComponent<AbilityDropAreaView>().contexts = Contexts;
        // One record serves the whole drag, so the position and the hovered objects carry over
        // from call to call.
        Pointer = new PointerEventData(null) { pointerDrag = CardObject };
    }

    public ViewWorld World { get; }
    public RecordingSoundManager Sounds { get; } = new();
    public Contexts Contexts => World.Contexts;
    public AbilityRef Ref { get; }
    public GameEntity Caster { get; }
    public GameEntity Ability { get; }
    public SceneObject CardObject { get; }
    public AbilityCardView CardView { get; }
    public DragEventHandler Handler { get; }
    public SceneObject AreaObject { get; }
    public PointerEventData Pointer { get; }

    /// <summary>
    /// Looked up again on each read; null when no drag of this ability exists.
    /// </summary>
    public ViewEntity? Drag => Contexts.view.GetEntityWithDrag(AbilityId);

    /// <summary>
    /// Each read takes a new snapshot, so a list kept from before a pass does not show later casts.
    /// </summary>
    public List<CastAbilityComponent> Casts => Contexts.input.GetEntities().Where(e => e.hasCastAbility).Select(e => e.castAbility).ToList();

    /// <summary>The screen point over a field point (the camera looks straight down, 45° to each side of the 600 px height).</summary>
    public static Vector2 ScreenOver(float x, float z) => new(400f + (x - 0f) / 20f * 300f, 300f + (z - 6f) / 20f * 300f);

    public void Begin(Vector2 position)
    {
        Pointer.position = position;
        Handler.OnBeginDrag(Pointer);
    }

    /// <summary>Moves the pointer, over the drop area or not.</summary>
    public void Move(Vector2 position, bool overArea)
    {
        Pointer.position = position;
        // Cleared first, so a move off the area removes it and a repeated move over it does not
        // add it twice.
        Pointer.hovered.Clear();
        if (overArea)
        {
            Pointer.hovered.Add(AreaObject);
        }
        Handler.OnDrag(Pointer);
    }

    /// <summary>
    /// Drops at the position and over the objects left by the preceding Begin or Move, since it
    /// changes neither.
    /// </summary>
    public void End() => Handler.OnEndDrag(Pointer);

    /// <summary>
    /// Asks each instance for the component and returns the first one found, or null when none has
    /// it.
    /// </summary>
    public T? InstanceOf<T>() where T : Component =>
        World.Instances().Select(instance => instance.GetComponent<T>()).FirstOrDefault(found => found != null);

    public void Dispose() => World.Dispose();
}

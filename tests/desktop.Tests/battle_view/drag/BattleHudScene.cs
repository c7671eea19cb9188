using System.Numerics;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Game.BattleWindow;
using Trn.Pooling;

namespace Desktop.Tests.BattleView;

/// <summary>
/// A battle's view in the window over the packaged content: a lit field seen from above and behind, mobs as capsules,
/// the HUD on a camera canvas with the player's HUD and the ability cards from the content's templates, and the view
/// systems run once a frame. A script of pointer events, one per frame from the first, drives drags of the cards.
/// </summary>
public sealed class BattleHudScene : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    private const int UiLayer = 5;

    private readonly SceneObjectPool _pool = new(new SceneObjectPoolStatisticsCollector());
    private readonly Queue<Action> _script = new();
    private int _nextId = 1;

    static BattleHudScene()
    {
        TemplateComponentTypes.RegisterAll(typeof(AbilityCardView).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(AbilityCardView).Assembly);
    }

    /// <param name="frameTime">Seconds each frame is stepped by, whatever it took; by default the time it took.</param>
    public BattleHudScene(int width = Width, int height = Height, float? frameTime = null)
    {
        Window = new WindowSession(width, height, contentFolder: ScreenSession.ContentFolder, frameTime: frameTime);
        Contexts = new Contexts();
        var game = Contexts.game;
        game.parameters = new GameParameters
        {
            mission = new MissionRef
            {
                title = "LID_MISSION_01",
                design = new MissionDesign { fieldBounds = new Bounds(new Vector3(0, 0, 10), new Vector3(40, 10, 40)) },
            },
        };
        var view = Contexts.view;
        view.pool = _pool;
        view.soundManager = new SilentSoundManager();
        view.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        var holders = new SceneObject(Runtime, "holders");
        view.environment = holders.AddComponent<EnvironmentSceneObjects>();
        view.environment.cameraArena = Arena();
        Lights();
        Ground();
        view.hud = holders.AddComponent<HudSceneObjects>();
        Hud(view.hud);
        game.config = new GameplayConfigRef { mobTemplate = "units/mob" };
        Systems = new ViewSystems(Contexts);
        Binder = new TypedBinder
        {
            templateFactory = (name, parent) => Runtime.Resources.Load<ObjectTemplate>(name)!.Instantiate(parent),
            localization = view.localization,
        };
        holders.AddComponent<Pump>().scene = this;

        var shelter = game.CreateEntity();
        shelter.AddId(_nextId++);
        shelter.ReplacePosition(Vector3.Zero);
        ShelterId = shelter.id.value;
        var player = game.CreateEntity();
        player.AddId(_nextId++);
        player.AddPlayer(0);
    }

    public WindowSession Window { get; }
    public Runtime Runtime => Window.Runtime;
    public Contexts Contexts { get; }
    public ViewSystems Systems { get; }

    /// <summary>Binds the root shell and its dialogs, from the content's templates.</summary>
    public TypedBinder Binder { get; }
    public int ShelterId { get; }

    /// <summary>The pointer record the drag events carry, as the event system keeps one per pointer.</summary>
    public PointerEventData Pointer { get; } = new(null);

    /// <summary>An ability of the content's kind: a card under the HUD's abilities, an area guide of the radius.</summary>
    public GameEntity Ability(string name, float radius, float cooldown, float cooling = 0f)
    {
        var query = new SearchUnitQuery { groups = SearchGroup.Mob, area = new SphereSearchArea { radius = radius }, filters = [] };
        var abilityRef = new AbilityRef
        {
            id = new("AbilityRef_" + name), icon = "pictures/abilities/ab_" + name, highlightQuery = query,
            range = new FieldBoundedAbilityRange { percentMin = new Vector2(0, 0.4f), percentMax = Vector2.One, sizeOffset = new Vector2(4, 4) },
            guide = new QuadGuide
            {
                template = "guides/areaGuide", position = new CursorGuidePosition(), direction = new AxisGuideDirection { axis = Trn.Game.Axis.Z },
                width = new FixedGuideSize { value = radius * 2 }, height = new FixedGuideSize { value = radius * 2 },
            },
        };
        var ability = Contexts.game.CreateEntity();
        ability.AddId(_nextId++);
        ability.AddAbility(abilityRef, ShelterId);
        ability.AddAbilityStats(cooldown);
        if (cooling > 0f)
        {
            ability.AddAbilityCooldown(cooling);
        }
        return ability;
    }

    /// <summary>A goblin of the content standing on the field, shown by the content's mob template.</summary>
    public GameEntity Mob(Vector3 position)
    {
        var mob = Contexts.game.CreateEntity();
        mob.AddId(_nextId++);
        mob.AddMob(new MobRef { id = new("MobRef_goblin"), model = "models/goblin", height = 1.6f, radius = 0.4f });
        mob.ReplacePosition(position);
        mob.AddUnitStats(new UnitStats { health = 100, maxHealth = 100 });
        return mob;
    }

    /// <summary>The card instance of the ability, once the view has made it.</summary>
    public SceneObject Card(GameEntity ability) =>
        Contexts.view.GetEntitiesWithGameEntityLink(ability.id.value).First(e => e.hasTemplate && e.hasSceneObject).sceneObject.value;

    /// <summary>The screen pixel of a field point, as the arena camera shows it.</summary>
    public Vector2 ScreenOf(Vector3 field) => Contexts.view.ProjectFieldOnScreen(field);

    /// <summary>Runs the step at the next frame, after the ones already scripted.</summary>
    public void Then(Action step) => _script.Enqueue(step);

    /// <summary>Scripts a drag of the ability's card to the field point, over the field's drop area.</summary>
    public void DragOntoField(GameEntity ability, Vector3 field)
    {
        Then(() =>
        {
            var card = Card(ability);
            Pointer.pointerDrag = card;
            Pointer.position = Contexts.view.ProjectCanvasOnScreen(card.transform.position) is var screen ? new Vector2(screen.X, screen.Y) : default;
            card.GetComponent<DragEventHandler>()!.OnBeginDrag(Pointer);
        });
        Then(() =>
        {
            Pointer.position = ScreenOf(field);
            Pointer.hovered.Clear();
            Pointer.hovered.Add(DropArea());
            Card(ability).GetComponent<DragEventHandler>()!.OnDrag(Pointer);
        });
    }

    /// <summary>Scripts the end of the ability's drag where the pointer last was.</summary>
    public void Drop(GameEntity ability) => Then(() => Card(ability).GetComponent<DragEventHandler>()!.OnEndDrag(Pointer));

    /// <summary>The drag icon's view while it is shown (also while it flies back), else null.</summary>
    public AbilityDragView? DragIcon() =>
        Runtime.Scene.FindObjectsOfType<AbilityDragView>().FirstOrDefault(static view => view.sceneObject.activeInHierarchy);

    public void Dispose()
    {
        _pool.Dispose();
        Window.Dispose();
    }

    private SceneObject DropArea() =>
        Contexts.view.GetEntities().Where(e => e.hasView).Select(e => e.view.value).OfType<AbilityDropAreaView>().Single().sceneObject;

    private Camera Arena()
    {
        var camera = new SceneObject(Runtime, "arena camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(0f, 14f, -8f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 50f * MathF.PI / 180f));
        camera.fieldOfView = 50f;
        camera.cullingMask = ~(1 << UiLayer);
        (camera.clearFlags, camera.backgroundColor) = (CameraClearFlags.SolidColor, new Color(0.078f, 0.129f, 0.239f));
        return camera;
    }

    private void Lights()
    {
        var sun = new SceneObject(Runtime, "sun").AddComponent<Light>();
        (sun.type, sun.color, sun.intensity) = (LightType.Directional, new Color(1f, 0.96f, 0.88f), 0.9f);
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0f);
        Runtime.Rendering.settings.ambientLight = new Color(0.3f, 0.32f, 0.38f);
    }

    private void Ground()
    {
        var ground = new SceneObject(Runtime, "ground").AddComponent<PrimitiveRenderer>();
        (ground.primitive, ground.color) = (PrimitiveType.Plane, new Color(0.36f, 0.55f, 0.32f));
        ground.transform.localScale = new Vector3(4f, 1f, 4f);
        ground.transform.position = new Vector3(0f, 0f, 10f);
    }

    private void Hud(HudSceneObjects hud)
    {
        var camera = new SceneObject(Runtime, "hud camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(100f, 0f, 0f);
        (camera.clearFlags, camera.cullingMask, camera.depth) = (CameraClearFlags.Depth, 1 << UiLayer, 1f);
        var root = SceneObject.CreateUI(Runtime, "hud");
        root.layer = UiLayer;
        var canvas = root.AddComponent<Canvas>();
        (canvas.renderMode, canvas.worldCamera, canvas.planeDistance) = (RenderMode.ScreenSpaceCamera, camera, 10f);
        root.AddComponent<GraphicRaycaster>();
        var abilities = SceneObject.CreateUI(Runtime, "abilities", root.transform);
        var row = abilities.GetComponent<RectTransform>()!;
        (row.anchorMin, row.anchorMax, row.pivot, row.anchoredPosition, row.sizeDelta) =
            (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(640f, 112f));
        var layout = abilities.AddComponent<HorizontalLayoutGroup>();
        (layout.spacing, layout.childAlignment, layout.childControlWidth, layout.childControlHeight) = (16f, TextAnchor.MiddleCenter, false, false);
        layout.childForceExpandWidth = false;
        var drags = SceneObject.CreateUI(Runtime, "drags", root.transform);
        var dragsRect = drags.GetComponent<RectTransform>()!;
        (dragsRect.anchorMin, dragsRect.anchorMax, dragsRect.sizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        (hud.canvas, hud.root, hud.abilities, hud.drags) = (canvas, root.transform, abilities.transform, drags.transform);
        hud.hudTemplate = Runtime.Resources.Load<ObjectTemplate>("hud/player");
        hud.abilityTemplate = Runtime.Resources.Load<ObjectTemplate>("hud/abilityCard");
        foreach (var layered in new[] { root, abilities, drags })
        {
            layered.layer = UiLayer;
        }
    }

    /// <summary>Runs the next scripted step, then a pass of the view systems, once a frame.</summary>
    public sealed class Pump : Behaviour
    {
        public BattleHudScene? scene;

        protected override void Update()
        {
            if (scene is null)
            {
                return;
            }

            if (scene._script.TryDequeue(out var step))
            {
                step();
            }
            scene.Systems.Execute();
            scene.Systems.Cleanup();
        }
    }
}

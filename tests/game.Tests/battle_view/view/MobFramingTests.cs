using System.Numerics;
using System.Text.Json;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game.Simulation;

namespace Game.Tests.BattleView;

/// <summary>
/// Every mob of the shipped missions, at each of its spawn points (heroes aim at mobs anywhere on the field, so a mob can
/// be hit from its first frame), shows whole inside the arena camera's picture at the window's sizes: its model's box,
/// turned any way, and its health bar above it. Headless, through the content's arena scenes and mob models.
/// </summary>
public sealed class MobFramingTests : IDisposable
{
    // The mob health bar's half height on a 720 px tall canvas, with a pixel to spare.
    private const float BarHalfHeight = 6f;

    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly string _folder = Directory.CreateTempSubdirectory("framing-").FullName;
    private readonly Runtime _runtime;

    static MobFramingTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public MobFramingTests() => _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = Content });

    public void Dispose()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 960, 540 }, { 1024, 768 }, { 1920, 800 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_spawned_mob_of_every_mission_projects_whole_inside_the_arena_camera(int width, int height)
    {
        (_runtime.Screen.width, _runtime.Screen.height) = (width, height);
        var boxes = new Dictionary<string, (Vector3 Min, Vector3 Max)>();
        var cameras = new Dictionary<string, Camera>();
        var outside = new List<string>();
        var missions = Directory.GetFiles(Path.Combine(Content, "Config", "MissionRef"), "*.json");
        Assert.Equal(12, missions.Length);
        foreach (var file in missions.Order())
        {
            using var mission = JsonDocument.Parse(File.ReadAllText(file));
            var arena = mission.RootElement.GetProperty("environmentSceneName").GetString()!;
            if (!cameras.TryGetValue(arena, out var camera))
            {
                camera = cameras[arena] = ArenaCamera(arena);
            }

            foreach (var (mob, spawn) in Spawns(mission.RootElement))
            {
                if (!boxes.TryGetValue(mob, out var box))
                {
                    box = boxes[mob] = ModelBox(mob);
                }

                if (Offscreen(camera, spawn, box, MobHeight(mob)) is { } where)
                {
                    outside.Add($"{Path.GetFileNameWithoutExtension(file)} {mob} at {spawn}: {where}");
                }
            }
        }

        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    // The arena camera of a shipped arena scene after a frame, in which it fits its view to the screen.
    private Camera ArenaCamera(string arena)
    {
        var scene = Resources.Load<ObjectTemplate>("scenes/" + arena)!.Instantiate();
        _runtime.Step(0.02f);
        return scene.GetComponent<EnvironmentSceneObjects>()!.cameraArena!;
    }

    private static IEnumerable<(string Mob, Vector3 Spawn)> Spawns(JsonElement mission) =>
        from wave in mission.GetProperty("design").GetProperty("waves").EnumerateArray()
        from formation in wave.GetProperty("formations").EnumerateArray()
        from place in formation.GetProperty("positions").EnumerateArray()
        let position = place.GetProperty("position")
        // Mobs stand on the field whatever height the design gives.
        select (place.GetProperty("mob").GetString()!, new Vector3(position.GetProperty("X").GetSingle(), 0f, position.GetProperty("Z").GetSingle()));

    private static JsonElement Mob(string id)
    {
        using var mob = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "Config", "MobRef", id["MobRef_".Length..] + ".json")));
        return mob.RootElement.Clone();
    }

    private static float MobHeight(string id) => Mob(id).GetProperty("height").GetSingle();

    // The model's box about its feet, widened so that it holds the model turned any way about the vertical.
    private static (Vector3 Min, Vector3 Max) ModelBox(string id)
    {
        var model = Resources.Load<ObjectTemplate>(Mob(id).GetProperty("model").GetString()!)!.Instantiate();
        var renderers = model.GetComponentsInChildren<Renderer>();
        Assert.NotEmpty(renderers);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var bounds in renderers.Select(renderer => renderer.bounds))
        {
            min = Vector3.Min(min, bounds.min);
            max = Vector3.Max(max, bounds.max);
        }

        EngineObject.Destroy(model);
        var reach = new[] { min.X, max.X, min.Z, max.Z }.Max(MathF.Abs);
        return (new Vector3(-reach, min.Y, -reach), new Vector3(reach, max.Y, reach));
    }

    // Where the mob's box or its health bar leaves the picture, or null when both are inside.
    private static string? Offscreen(Camera camera, Vector3 spawn, (Vector3 Min, Vector3 Max) box, float height)
    {
        var (width, top) = (camera.pixelWidth, camera.pixelHeight);
        var scale = top / 720f;
        var bar = camera.WorldToScreenPoint(spawn + new Vector3(0f, height, 0f));
        var points = Corners(box).Select(corner => camera.WorldToScreenPoint(spawn + corner))
            .Append(bar + new Vector3(0f, BarHalfHeight * scale, 0f)).ToList();
        var (left, right) = (points.Min(p => p.X), points.Max(p => p.X));
        var (bottom, up) = (points.Min(p => p.Y), points.Max(p => p.Y));
        return left >= 0f && right <= width && bottom >= 0f && up <= top && points.All(p => p.Z > 0f)
            ? null
            : $"x {left:F0}..{right:F0} of {width}, y {bottom:F0}..{up:F0} of {top}";
    }

    private static IEnumerable<Vector3> Corners((Vector3 Min, Vector3 Max) box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);
}

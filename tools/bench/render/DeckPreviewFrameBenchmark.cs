/*
 * Times one runtime step with a deck preview in it against one step in which DirectRecorder issues
 * comparable commands by hand. Each benchmark has its own setup, which builds a runtime through
 * NewRuntime, places its component on an inactive object from PreviewObject, fills it and then
 * activates it. Both setups step a few frames before measuring, so that first-frame work stays out
 * of the result. The Hero and DeckScene templates feed both sides, which keeps the slots, parts
 * and lights the same.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Trn.Ost;

namespace Bench.Render;

/// <summary>
/// One steady headless frame of a deck preview of five slots (six outlined parts each) on the recording device, against
/// a frame that records the same globals, keywords and draws into a command buffer directly and runs it. The preview's
/// frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DeckPreviewFrameBenchmark
{
    /// <summary>
    /// Must agree with the placements P0 to P4 in DeckScene, since SetupPreview fills placements 0
    /// to 4.
    /// </summary>
    private const int Slots = 5;

    private string _folder = null!;
    /// <summary>
    /// Each setup targets one benchmark, so one of these two fields stays null; Cleanup disposes
    /// the one that is set.
    /// </summary>
    private Runtime? _preview;
    private Runtime? _direct;

    // One run time per benchmark: stepping a run time that is not the current one costs a switch of the current one.
    [GlobalSetup(Target = nameof(DeckPreview))]
    public void SetupPreview()
    {
        _preview = NewRuntime();
        var deck = PreviewObject(_preview).AddComponent<DeckImage3D>();
        // The object is still inactive here, so the component has its scene template and outline
        // material before it is activated.
        deck._sceneTemplate = ObjectTemplate.Parse(DeckScene, "deck");
        deck._outlineMaterial = _preview.Resources.Load<Material>("m/outline");
        deck.sceneObject.SetActive(true);
        for (var i = 0; i < Slots; i++)
        {
            // Slots are filled after activation, each with its own parsed copy of the hero
            // template.
            deck.SetTemplateAtPlacement(i, ObjectTemplate.Parse(Hero, "hero"));
        }

        Warm(_preview);
    }

    [GlobalSetup(Target = nameof(RecordedDirectly))]
    public void SetupDirect()
    {
        _direct = NewRuntime();
        var recorder = PreviewObject(_direct).AddComponent<DirectRecorder>();
        recorder.Outline = _direct.Resources.Load<Material>("m/outline")!;
        var scene = ObjectTemplate.Parse(DeckScene, "deck").Instantiate();
        // The template holds two lights, Key and Rim. The recorder reads the light at index 1, so
        // removing one of them would make its LateUpdate throw.
        recorder.Lights = scene.GetComponentsInChildren<Light>();
        for (var i = 0; i < Slots; i++)
        {
            // Pairs each renderer with its first material once, so that the recorder's frame needs
            // no component search. A hero gives six pairs, and five slots give thirty.
            recorder.Slots.Add(ObjectTemplate.Parse(Hero, "hero").Instantiate().GetComponentsInChildren<Renderer>()
                .Select(r => (r, r.sharedMaterials[0])).ToArray());
        }

        // Activated last, because LateUpdate needs the outline material, the lights and the slots.
        recorder.sceneObject.SetActive(true);
        Warm(_direct);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        (_preview ?? _direct)!.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void RecordedDirectly() => _direct!.Step(0.016f);

    [Benchmark]
    public void DeckPreview() => _preview!.Step(0.016f);

    /// <summary>
    /// Three steps let buffers and caches fill before measuring; otherwise their first allocations
    /// could show up in a frame that is meant to allocate nothing.
    /// </summary>
    private static void Warm(Runtime runtime)
    {
        for (var frame = 0; frame < 3; frame++)
        {
            runtime.Step(0.016f);
        }
    }

    /// <summary>
    /// Also sets the _folder field, which Cleanup deletes, so one instance should call this once.
    /// </summary>
    private Runtime NewRuntime()
    {
        TemplateComponentTypes.RegisterAll(typeof(DeckImage3D).Assembly);
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        // The subfolder "m" forms the first part of the resource path: content/m/lit.mat is what
        // the templates call "m/lit".
        var content = Directory.CreateDirectory(Path.Combine(_folder, "content", "m")).FullName;
        File.WriteAllText(Path.Combine(content, "lit.mat"), """{ "shader": "Engine/Lit" }""");
        File.WriteAllText(Path.Combine(content, "outline.mat"), """{ "shader": "Game/Outline" }""");
        var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = Path.Combine(_folder, "content") });
        // A fixed screen size keeps the frame independent of the machine that runs the benchmark.
        runtime.Screen.width = 1280;
        runtime.Screen.height = 720;
        return runtime;
    }

    /// <summary>
    /// Returns the object inactive so that the caller can add and fill its component first; the
    /// caller has to activate it.
    /// </summary>
    private static SceneObject PreviewObject(Runtime runtime)
    {
        var canvas = SceneObject.CreateUI(runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        var image = SceneObject.CreateUI(runtime, "Deck", canvas.transform);
        image.SetActive(false);
        // DirectRecorder's render texture has the same 1000 by 480 size; change the two together.
        image.rectTransform!.sizeDelta = new Vector2(1000f, 480f);
        image.AddComponent<RawImage>();
        return image;
    }

    /// <summary>
    /// Six parts share one material, so each hero takes twelve draws in the direct recorder: six
    /// outlines and six lit parts.
    /// </summary>
    private const string Hero = """
        { "name": "Hero", "children": [
          { "name": "Body", "components": [ { "type": "PrimitiveRenderer", "fields": { "primitive": "Cylinder", "sharedMaterials": ["m/lit"] } } ] },
          { "name": "Head", "components": [ { "type": "PrimitiveRenderer", "fields": { "primitive": "Sphere", "sharedMaterials": ["m/lit"] } } ] },
          { "name": "ArmLeft", "components": [ { "type": "PrimitiveRenderer", "fields": { "primitive": "Cylinder", "sharedMaterials": ["m/lit"] } } ] },
          { "name": "ArmRight", "components": [ { "type": "PrimitiveRenderer", "fields": { "primitive": "Cylinder", "sharedMaterials": ["m/lit"] } } ] },
          { "name": "Shield", "components": [ { "type": "PrimitiveRenderer", "fields": { "primitive": "Cylinder", "sharedMaterials": ["m/lit"] } } ] },
          { "name": "Sword", "components": [ { "type": "PrimitiveRenderer", "fields": { "primitive": "Cube", "sharedMaterials": ["m/lit"] } } ] } ] }
        """;

    private const string DeckScene = """
        { "name": "DeckScene", "transform": { "position": [3000, 0, 0] },
          "components": [ { "type": "DeckScene", "fields": { "_placements": ["P0", "P1", "P2", "P3", "P4"] } },
                          { "type": "EnvironmentLightSettings", "fields": { "ambientMode": "Trilight" } } ],
          "children": [
            { "name": "Camera", "transform": { "position": [0, 1.5, 6], "rotation": [6, 180, 0] }, "components": [ { "type": "Camera" } ] },
            { "name": "Key", "transform": { "rotation": [42, 212, 0] }, "components": [ { "type": "Light", "fields": { "type": "Directional" } } ] },
            { "name": "Rim", "transform": { "position": [0, 2.8, -2.2] }, "components": [ { "type": "Light", "fields": { "type": "Point" } } ] },
            { "name": "P0", "transform": { "position": [0, 0, 1] } }, { "name": "P1", "transform": { "position": [1.2, 0, 0.35] } },
            { "name": "P2", "transform": { "position": [-1.2, 0, 0.35] } }, { "name": "P3", "transform": { "position": [2.3, 0, -0.3] } },
            { "name": "P4", "transform": { "position": [-2.3, 0, -0.3] } } ] }
        """;
}

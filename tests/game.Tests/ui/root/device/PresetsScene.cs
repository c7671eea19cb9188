/*
 * Sets up the shared stage for the canvas tests, and the order inside the constructor matters.
 * Screen and device model come first, then the table file, then the provider's reset that reads
 * them, and last the canvas with its scaler. Tests build tables with the static helpers, change
 * the screen through Runtime, call Step to let frames pass, and dispose the scene to release the
 * content.
 */
using System.Text.Json;
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Packages.CanvasTools;

namespace Game.Tests.Ui.Root.Device;

/// <summary>
/// A headless run time with a screen, a device model and a presets table in its content; the provider is reset onto it,
/// and a root canvas with a <see cref="CanvasScalerAdvanced"/> drives it.
/// </summary>
public sealed class PresetsScene : IDisposable
{
    public const string DefaultModel = "Test Phone";

    /// <summary>
    /// The serializer skips public fields by default, so without this option table data held in
    /// fields would be missing from the written file.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public PresetsScene(
        int width, int height, CanvasScalerAdvancedPresetsData? table, string model = DefaultModel, float dpi = 400, Rect? safeArea = null,
        string? content = null)
    {
        Content = new ContentRuntime(contentFolder: content);
        Runtime.Screen.width = width;
        Runtime.Screen.height = height;
        Runtime.Screen.dpi = dpi;
        if (safeArea is { } area)
        {
            Runtime.Screen.safeArea = area;
        }

        Runtime.SystemInfo.deviceModel = model;
        if (table is not null)
        {
            Content.Write("CanvasScalerAdvancedPresets.json", JsonSerializer.Serialize(table, Json));
        }

        // Runs after the table is written, because the reset loads it. A loading error is kept,
        // not rethrown, so that the scene is still completed and tests can watch the fallback
        // values at work.
        try
        {
            CanvasScalerAdvancedPresetsProvider.Reset();
        }
        catch (PresetsDataException e)
        {
            ResetError = e;
        }

        // Created after the reset, so the scaler is enabled against this scene's table and not one
        // left by an earlier test.
        CanvasObject = SceneObject.CreateUI(Runtime, "Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        Scaler = CanvasObject.AddComponent<CanvasScalerAdvanced>();
    }

    public ContentRuntime Content { get; }

    public Runtime Runtime => Content.Runtime;

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public CanvasScalerAdvanced Scaler { get; }

    /// <summary>The loading error the reset raised, if any.</summary>
    public PresetsDataException? ResetError { get; }

    public static CanvasScalerAdvancedPresetsData.Preset SizePreset(float inchX, float inchY, float units, float pixelsPerUnit) => new()
    {
        name = $"{inchX}x{inchY}", deviceModel = "", sizeInch = new(inchX, inchY), sizeUnits = units, pixelsPerUnit = pixelsPerUnit,
    };

    /// <summary>
    /// Without a safeAreaRect the rectangle is all zero, which leaves the device's own safe area in
    /// force.
    /// </summary>
    public static CanvasScalerAdvancedPresetsData.Preset ModelPreset(
        string name, float units, float pixelsPerUnit, ScreenOrientation[] orientations, Rect safeAreaRect = default, string model = DefaultModel) => new()
    {
        name = name, deviceModel = model, sizeUnits = units, pixelsPerUnit = pixelsPerUnit, screenOrientations = orientations,
        safeAreaRect = safeAreaRect,
    };

    public static CanvasScalerAdvancedPresetsData Table(SizeReferences reference, params CanvasScalerAdvancedPresetsData.Preset[] presets) =>
        new() { sizeReference = reference, presets = presets };

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }

    /// <summary>A UI element under the canvas, centred, 100 units square.</summary>
    public RectTransform Element(string name, Transform? parent = null)
    {
        return SceneObject.CreateUI(Runtime, name, parent ?? CanvasObject.transform).rectTransform!;
    }

    public void Dispose() => Content.Dispose();
}

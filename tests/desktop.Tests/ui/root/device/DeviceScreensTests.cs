/*
 * Covers two screens that depend on the device: panels fitted to a safe area taken from a preset,
 * and the in-game text input dialog. The first test fills the static preset table, builds its
 * canvas in code with the helpers at the end of the class, and compares both the picture and the
 * diagnostics text. The second clears that table, opens the keyboard on the runtime's main thread,
 * types into its field and cancels. Both reset the table before they build anything, as it
 * outlives a single test.
 */
using System.Numerics;
using Orn.Localization;
using Platform.Engine;
using Trn.Ost.Keyboard;
using Trn.Packages.CanvasTools;

namespace Desktop.Tests.Ui.Root.Device;

[Collection(WindowCollection.Name)]
public sealed class DeviceScreensTests
{
    private const string Model = "Golden Phone";
    private static readonly Color White = new(1, 1, 1);

    [WindowFact]
    public void A_model_preset_with_side_margins_fits_panels_to_the_unsafe_and_the_safe_area_and_shows_the_diagnostics()
    {
        using var screen = new ScreenSession();
        // Must equal the deviceModel of the preset below, or the preset is not the one for this
        // device.
        screen.Runtime.SystemInfo.deviceModel = Model;
        CanvasScalerAdvancedPresetsProvider.Reset();
        CanvasScalerAdvancedPresetsProvider.SetPresetsData(new CanvasScalerAdvancedPresetsData
        {
            sizeReference = SizeReferences.height,
            presets =
            [
                new()
                {
                    // The rectangle is in fractions of the screen. On a 1280 px width the left
                    // margin is 0.075 * 1280 = 96 px and the safe part 0.85 * 1280 = 1088 px, so
                    // the right margin starts at 1184 and is 96 px wide too. The two margin labels
                    // use these numbers.
                    name = "Side margins", deviceModel = Model, sizeUnits = 720, pixelsPerUnit = 100,
                    screenOrientations = [ScreenOrientation.LandscapeLeft], safeAreaRect = new Rect(0.075f, 0, 0.85f, 1),
                },
            ],
        });
        // The device's own cut-out, which the preset's margins replace; changing it evaluates the new table in the first frame.
        screen.Runtime.Screen.safeArea = new Rect(40, 0, 1200, 720);
        var canvas = SceneObject.CreateUI(screen.Runtime, "Device canvas");
        canvas.AddComponent<Canvas>().sortingOrder = 10;
        canvas.AddComponent<CanvasScalerAdvanced>();
        Fitted(canvas.transform, "Background", AlignTo.UnsafeArea, "background", White);
        var unsafeArea = Fitted(canvas.transform, "Unsafe area", AlignTo.UnsafeArea, "white", new Color(0.898f, 0.282f, 0.302f, 0.35f));
        Label(unsafeArea, "Left margin", new Vector2(0, -680), new Vector2(96, 24), "unsafe", 16, TextAnchor.MiddleCenter);
        Label(unsafeArea, "Right margin", new Vector2(1184, -680), new Vector2(96, 24), "unsafe", 16, TextAnchor.MiddleCenter);
        var safe = Fitted(canvas.transform, "Safe area", AlignTo.SafeArea, "background", White);
        var panel = Element(safe, "Panel", new Vector2(24, -24), new Vector2(584, 344), "panel", White);
        Label(panel, "Title", new Vector2(16, -12), new Vector2(552, 40), "Safe area", 28);
        // Starts empty: the info view added on the next line gets this label to write into, and
        // the last assertion reads the result from it.
        var info = Label(panel, "Info", new Vector2(16, -64), new Vector2(552, 272), "", 18);
        info.sceneObject.AddComponent<SafeAreaInfoView>().infoLabel = info;

        screen.AssertLooksLike("safe_area_side_margins", frames: 4);
        // The preset asks for 720 units and the screen is 720 px high, so one unit is one pixel.
        // The positions and sizes given above can therefore be read as pixels.
        Assert.Equal(1f, canvas.GetComponent<Canvas>()!.scaleFactor);
        Assert.Contains("Is forced preset: True (Side margins)", info.text);
    }

    [WindowFact]
    public async Task The_in_game_input_dialog_shows_the_typed_text_over_the_screen_with_its_texts_in_the_players_language()
    {
        using var screen = new ScreenSession();
        // Drops any preset table left by another test, so this picture does not depend on the
        // order in which tests run.
        CanvasScalerAdvancedPresetsProvider.Reset();
        screen.Show("ui/ArtSheet");
        screen.Binder.localization = new Localization(new Locale("ru", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        var keyboard = new KeyboardWrap(screen.Binder);
        keyboard.SetCharacterLimit(24);
        keyboard.MultilineMode(false);
        using var cancel = new CancellationTokenSource();

        // Not awaited yet: the task stays open while the dialog is up, and the field can only be
        // filled in the meantime.
        var answer = OpenOnMainThread(screen.Runtime, keyboard, cancel.Token);
        var field = screen.Runtime.Scene.RootObjects.Single(o => o.name == KeyboardWrap.EditorInputTemplate).GetComponentInChildren<InputField>()!;
        field.text = "Captain Nova";

        screen.AssertLooksLike("editor_input_typed", frames: 4);
        // Cancelling is how the dialog ends here. Frames must run afterwards, because the rest of
        // Open continues on the runtime's main thread. The typed name is not returned: a cancelled
        // input gives an empty text.
        cancel.Cancel();
        screen.Window.RunUntil(() => answer.IsCompleted, maxFrames: 5);
        Assert.Equal(new KeyboardWrap.KeyboardResult("", KeyboardWrap.KeyboardStatus.Cancel), await answer);
    }

    /// <summary>
    /// Open captures the current synchronization context when it first awaits, so the runtime's
    /// context is installed for the call and its continuations run with the game's frames. The
    /// finally block restores the previous context even if Open throws, so the test's own await
    /// does not resume on the runtime's.
    /// </summary>
    private static Task<KeyboardWrap.KeyboardResult> OpenOnMainThread(Runtime runtime, KeyboardWrap keyboard, CancellationToken token)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(runtime.MainThread);
        try
        {
            return keyboard.Open(token);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Creates an image that a fitter stretches to the chosen area, with the same alignment on its
    /// four edges.
    /// </summary>
    private static Transform Fitted(Transform parent, string name, AlignTo edges, string sprite, Color color)
    {
        var element = SceneObject.CreateUI(parent.sceneObject.Runtime, name, parent);
        // Kept inactive while it is assembled, so the fitter first becomes active with its edges
        // already set.
        element.SetActive(false);
        element.AddComponent<Image>().sprite = Resources.Load<Sprite>("pictures/common/" + sprite);
        element.GetComponent<Image>()!.color = color;
        var fitter = element.AddComponent<SafeAreaFitter>();
        (fitter.left, fitter.right, fitter.top, fitter.bottom) = (edges, edges, edges, edges);
        element.SetActive(true);
        return element.transform;
    }

    /// <summary>
    /// Places a sliced image by its top left corner. Anchors and pivot sit at the parent's top
    /// left, so x counts to the right and y is negative going down: (24, -24) is 24 units in from
    /// both edges.
    /// </summary>
    private static Transform Element(Transform parent, string name, Vector2 position, Vector2 size, string sprite, Color color)
    {
        var element = SceneObject.CreateUI(parent.sceneObject.Runtime, name, parent);
        var rect = element.rectTransform!;
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        (rect.anchoredPosition, rect.sizeDelta) = (position, size);
        var image = element.AddComponent<Image>();
        (image.sprite, image.type, image.color, image.raycastTarget) = (Resources.Load<Sprite>("pictures/common/" + sprite), ImageType.Sliced, color, false);
        return element.transform;
    }

    /// <summary>
    /// Uses the same top left placement as Element. The label ignores raycasts, so it takes no taps
    /// from what lies beneath it.
    /// </summary>
    private static Text Label(
        Transform parent, string name, Vector2 position, Vector2 size, string text, float fontSize, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var element = SceneObject.CreateUI(parent.sceneObject.Runtime, name, parent);
        var rect = element.rectTransform!;
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        (rect.anchoredPosition, rect.sizeDelta) = (position, size);
        var label = element.AddComponent<Text>();
        (label.text, label.fontSize, label.color, label.alignment, label.raycastTarget) =
            (text, fontSize, new Color(0.961f, 0.969f, 0.98f), alignment, false);
        return label;
    }
}

/*
 * Opens KeyboardWrap on a headless run time and follows it to its KeyboardResult by two routes.
 * Without a touch keyboard the wrapper shows its own input dialog; once a
 * ScriptedTouchScreenKeyboard is set on the device, it uses that one and shows a blocker behind
 * it. A test configures the wrapper, calls Open, steps a frame so the dialog appears, feeds input
 * and steps again until the task completes. Dialogs are found among the scene's root objects by
 * template name, so a null there means closed.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.Keyboard;
using static Trn.Ost.Keyboard.KeyboardWrap;

namespace Game.Tests.Ui.Root.Device;

// The dialogs scale with the canvas presets, whose provider is process-wide.
[Collection(CanvasPresetsCollection.Name)]
public sealed class KeyboardWrapTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this run time and its shipped content
    /// exist by the time the localization source is made.
    /// </summary>
    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);
    private readonly KeyboardWrap _keyboard;

    static KeyboardWrapTests()
    {
        TemplateComponentTypes.RegisterAll(typeof(KeyboardWrap).Assembly);
    }

    /// <summary>In Russian, so a fixed text left in English shows.</summary>
    public KeyboardWrapTests()
    {
        _keyboard = new KeyboardWrap(new TypedBinder { localization = new Localization(new Locale("ru", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap")) });
    }

    private Runtime Runtime => _content.Runtime;

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The task completes through stepped frames, so a test that awaited it straight away would
    /// hang. The tests therefore step first and assert IsCompleted, which turns a dialog that stays
    /// open into a plain failure.
    /// </summary>
    private Task<KeyboardResult> Open(CancellationToken token = default) => MainThreadCall.Run(Runtime, () => _keyboard.Open(token));

    private void Step(int frames = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(seconds);
        }
    }

    private SceneObject? Shown(string name) => Runtime.Scene.RootObjects.FirstOrDefault(o => o.name == name);

    private InputField Field() => Shown(EditorInputTemplate)!.GetComponentInChildren<InputField>()!;

    /// <summary>
    /// Inactive texts are included, so a fixed text that is hidden at the moment is checked for its
    /// translation as well.
    /// </summary>
    private string[] Texts(string name) =>
        Shown(name)!.GetComponentsInChildren<Text>(includeInactive: true).Select(static t => t.text).Where(static t => t.Length > 0).ToArray();

    /// <summary>
    /// Queues the whole string and then steps once, so all its characters arrive in the same frame.
    /// </summary>
    private void Type(string characters)
    {
        foreach (var c in characters)
        {
            Runtime.Input.AddText(c);
        }

        Step();
    }

    [Fact]
    public async Task On_the_desktop_the_dialog_takes_the_settings_and_a_submit_gives_done_with_the_text()
    {
        _keyboard.SetText("Hero");
        _keyboard.SetCharacterLimit(8);
        _keyboard.MultilineMode(false);

        var result = Open();
        Step();
        var field = Field();
        Assert.Equal(("Hero", 8, InputFieldLineType.SingleLine, InputFieldContentType.Standard, true),
            (field.text, field.characterLimit, field.lineType, field.contentType, field.isFocused));
        Assert.Equal(["Введите текст", "Hero", "Пишите здесь", "Нажмите Enter, чтобы подтвердить", "Отмена"], Texts(EditorInputTemplate));
        // The first character replaces the preset "Hero", which shows that opening selects the
        // whole text. The next ten characters meet the limit of 8: "!" plus the seven of " the Br"
        // fill it, and "ave" is dropped.
        Type("!");
        Type(" the Brave");
        // The key is held for one frame and then released, so that it counts as a single press;
        // the further frames let the dialog close and the task complete.
        Runtime.Input.SetKey(KeyCode.Return, true);
        Step();
        Runtime.Input.SetKey(KeyCode.Return, false);
        Step(2);

        Assert.True(result.IsCompleted);
        Assert.Equal(new KeyboardResult("! the Br", KeyboardStatus.Done), await result);
        Assert.Null(Shown(EditorInputTemplate));
    }

    public static TheoryData<string> Dismissals => new() { "cancel event", "button", "token" };

    [Theory]
    [MemberData(nameof(Dismissals))]
    public async Task A_dismissed_dialog_gives_cancel_with_an_empty_text(string dismissal)
    {
        _keyboard.SecurityMode(true);
        using var source = new CancellationTokenSource();
        var result = Open(source.Token);
        Step();
        // Typed so that the empty result proves the text is thrown away on cancel. The system
        // keyboard differs: there a cancel returns what was typed.
        Type("secret");
        Assert.Equal(InputFieldContentType.Password, Field().contentType);

        switch (dismissal)
        {
            case "cancel event":
                Field().OnCancel(new BaseEventData(null));
                break;
            case "button":
                Shown(EditorInputTemplate)!.GetComponentInChildren<Button>()!.onClick.Invoke();
                break;
            default:
                source.Cancel();
                break;
        }

        Step(2);

        Assert.True(result.IsCompleted);
        Assert.Equal(new KeyboardResult("", KeyboardStatus.Cancel), await result);
        Assert.Null(Shown(EditorInputTemplate));
    }

    [Fact]
    public async Task With_a_system_keyboard_the_blocker_shows_and_a_tap_on_it_cancels_with_the_text_typed_so_far()
    {
        var device = new ScriptedTouchScreenKeyboard();
        Runtime.Device.touchScreenKeyboard = device;
        _keyboard.SetText("ab");
        _keyboard.SetType(TouchScreenKeyboardType.EmailAddress);

        var result = Open();
        Step();
        var shown = device.current!;
        // Text and type come from the setters above; multiline on and secure off are the wrapper's
        // defaults, as neither was set.
        Assert.Equal(("ab", TouchScreenKeyboardType.EmailAddress, true, false), (shown.text, shown.type, shown.multiline, shown.secure));
        Assert.Equal(["Коснитесь здесь, чтобы скрыть клавиатуру"], Texts(InputBlockerTemplate));
        device.Type("cd");
        Shown(InputBlockerTemplate)!.GetComponentInChildren<Button>()!.onClick.Invoke();
        Step(4, 0.05f);

        Assert.True(result.IsCompleted);
        Assert.Equal(new KeyboardResult("abcd", KeyboardStatus.Cancel), await result);
        Assert.Null(Shown(InputBlockerTemplate));
    }

    [Fact]
    public async Task The_system_keyboards_done_key_gives_done_and_a_cancelled_token_closes_it_with_cancel()
    {
        var device = new ScriptedTouchScreenKeyboard();
        Runtime.Device.touchScreenKeyboard = device;

        var done = Open();
        Step();
        device.Type("name");
        device.PressDone();
        Step(4, 0.05f);
        Assert.True(done.IsCompleted);
        Assert.Equal(new KeyboardResult("name", KeyboardStatus.Done), await done);

        // The same wrapper is opened a second time. Its result is "x" and not "namex", so the text
        // of the finished session is not carried over.
        using var source = new CancellationTokenSource();
        var cancelled = Open(source.Token);
        Step();
        device.Type("x");
        source.Cancel();
        Step(2);
        Assert.True(cancelled.IsCompleted);
        Assert.Equal(new KeyboardResult("x", KeyboardStatus.Cancel), await cancelled);
        Assert.False(device.current!.active);
        Assert.Null(Shown(InputBlockerTemplate));
    }

    [Fact]
    public void A_character_limit_below_1_fails_and_keeps_the_previous_one()
    {
        var error = Assert.Throws<ArgumentException>(() => _keyboard.SetCharacterLimit(0));

        Assert.Equal("Character limit must be great or equal 1", error.Message);
        var device = new ScriptedTouchScreenKeyboard();
        Runtime.Device.touchScreenKeyboard = device;
        // No frame is stepped before the device is read, so Open has to show the system keyboard
        // within the call itself. The limit found there is the default, int.MaxValue, which proves
        // that the refused 0 was not stored.
        _ = Open();
        Assert.Equal(int.MaxValue, device.current!.characterLimit);
    }
}

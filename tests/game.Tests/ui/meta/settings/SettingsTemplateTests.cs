/*
 * Binds view models to the shipped templates and checks the resulting scene objects, so a renamed
 * node or a broken binding in the content shows up here. Two runtimes are in play: MenuWorld holds
 * the meta model, ContentRuntime the scene and its log. A test prepares the model, builds the view
 * model, creates its view through Binder and steps the content runtime, then finds nodes by path,
 * acts on them and expects an empty content log.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Meta.Settings;

/// <summary>The shipped templates of the settings menu and the name change, bound headless over the offline meta model.</summary>
public sealed class SettingsTemplateTests
{
    /// <summary>
    /// A static constructor registers the component types once, before the first test of the class
    /// binds a template.
    /// </summary>
    static SettingsTemplateTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_data_sharing_row_shows_only_with_its_switch_and_a_tap_on_a_track_flips_its_setting(bool asked)
    {
        using var world = await MenuWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        var choice = new RecordingSupport { shouldShowCcpaButton = asked };
        // Created on the content runtime's main thread, as Menu does for the view model, and kept
        // in a variable so the test can read the setting after the tap.
        var settings = MainThreadCall.Run(content.Runtime, () => new PersistentSettings());
        using var menu = Menu(world, content, settings, choice);
        using var view = Shown(content, menu);
        var panel = view.sceneObject.transform.Find("Panel")!;

        // The node is found in both cases; only its active state follows the choice.
        Assert.Equal(asked, panel.Find("Ccpa/Switch")!.sceneObject.activeInHierarchy);
        Assert.True(panel.Find("Music/Switch/Toggle/On")!.sceneObject.activeInHierarchy);
        // Music starts on, so the tap must turn the setting off and swap the visible On node for
        // Off.
        Tap(panel.Find("Music/Switch/Toggle/Track")!);

        Assert.False(settings.music.Value);
        Assert.True(panel.Find("Music/Switch/Toggle/Off")!.sceneObject.activeInHierarchy);
        Assert.Equal("Player", panel.Find("Name")!.sceneObject.GetComponent<Text>()!.text);
        // With rich text off, markup typed into a player name is shown as plain characters.
        Assert.False(panel.Find("Name")!.sceneObject.GetComponent<Text>()!.supportRichText);
        Assert.Empty(content.Log);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public async Task The_change_name_button_is_disabled_and_says_so_once_no_renames_are_left(int remaining)
    {
        using var world = await MenuWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        // Written before the menu is built, so the view is bound to the final count from the
        // start.
        world.Meta.State.player!.nicknameChangesRemaining = remaining;
        using var menu = Menu(world, content, MainThreadCall.Run(content.Runtime, () => new PersistentSettings()), new RecordingSupport());
        using var view = Shown(content, menu);
        var button = view.sceneObject.transform.Find("Panel/ChangeName")!;

        // With 1 left the button can be pressed and shows Label; with 0 it is disabled and
        // NoneLeft takes the label's place.
        Assert.Equal(remaining > 0, button.sceneObject.GetComponent<Button>()!.IsInteractable());
        Assert.Equal(remaining > 0, button.Find("Label")!.sceneObject.activeInHierarchy);
        Assert.Equal(remaining == 0, button.Find("NoneLeft")!.sceneObject.activeInHierarchy);
        Assert.Empty(content.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_name_field_starts_with_the_offered_name_keeps_15_characters_and_has_the_focus_only_after_a_first_change(bool changedBefore)
    {
        using var world = await MenuWorld.Start();
        if (changedBefore)
        {
            await world.OnMainThread(() => world.Model.player.ChangeNicknameTask("Rook"), 5);
        }

        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        using var popup = new ChangeNamePopupViewModel(world.Model, _ => { }, world.Localization, new FontCoverage());
        using var view = Binder().CreateChild(popup, null);
        content.Runtime.Step(0.05f);
        content.Runtime.Step(0.05f);
        var field = view.sceneObject.transform.Find("Panel/Field")!.sceneObject.GetComponent<InputField>()!;

        Assert.Equal(popup.newName.Value, field.text);
        // A player who has never renamed gets the field without focus; after one rename it opens
        // ready for typing.
        Assert.Equal(changedBefore, field.isFocused);
        field.text = "a-name-of-twenty-chr";
        // Twenty characters go in and the first fifteen reach the view model: the ten of
        // a-name-of- plus twent.
        Assert.Equal("a-name-of-twent", popup.newName.Value);
        Assert.Empty(content.Log);
    }

    [Fact]
    public async Task Return_in_the_name_field_applies_it_and_a_refused_name_gets_the_focus_back()
    {
        using var world = await MenuWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        new SceneObject(content.Runtime, "EventSystem").AddComponent<EventSystem>();
        var hints = new List<string>();
        using var popup = new ChangeNamePopupViewModel(world.Model, lid => hints.Add(lid.id), world.Localization, new FontCoverage());
        using var view = Binder().CreateChild(popup, null);
        content.Runtime.Step(0.05f);
        var field = view.sceneObject.transform.Find("Panel/Field")!.sceneObject.GetComponent<InputField>()!;
        // No rename has been made in this world, so the field does not open with the focus and is
        // selected by hand.
        field.Select();
        Assert.True(field.isFocused);
        field.text = "x";

        // The key is down for one frame and up in the next, so Return counts as a single press.
        content.Runtime.Input.SetKey(KeyCode.Return, true);
        content.Runtime.Step(0.05f);
        content.Runtime.Input.SetKey(KeyCode.Return, false);
        content.Runtime.Step(0.05f);

        // Exactly one hint: the one-letter name is refused as TooShort, and the second frame does
        // not apply it again.
        Assert.Equal([ChangeNamePopupViewModel.ErrorHint(Trn.Ost.Portable.NicknameChangeError.TooShort).id], hints);
        Assert.True(field.isFocused);
        Assert.Empty(content.Log);
    }

    /// <summary>
    /// The callbacks do nothing, since these tests look at the view and the settings and not at
    /// what the buttons open. One recorder serves as both support widget and data-sharing choice.
    /// </summary>
    private static SettingsMenuViewModel Menu(MenuWorld world, ContentRuntime content, PersistentSettings settings, RecordingSupport choice) =>
        MainThreadCall.Run(content.Runtime, () => new SettingsMenuViewModel(
            world.Model, settings, _ => { }, _ => { }, _ => Task.FromResult(false), _ => { }, choice, _ => { }, isNew => new NotifyBadgeViewModel(isNew), choice, static url => Application.OpenURL(url), new TableLocalization([])));

    private static ISceneObjectView Shown(ContentRuntime content, SettingsMenuViewModel menu)
    {
        // One frame runs before the view is returned, so callers inspect it after its first
        // update.
        var view = Binder().CreateChild(menu, null);
        content.Runtime.Step(0.05f);
        return view;
    }

    private static TypedBinder Binder() => new() { localization = new TableLocalization([]) };

    /// <summary>
    /// Calls the click handler directly, without a raycast, so it does not show that a pointer
    /// could reach the node. It throws if the node has no Button.
    /// </summary>
    private static void Tap(Transform target) =>
        target.sceneObject.GetComponent<Button>()!.OnPointerClick(new PointerEventData(null) { button = PointerButton.Left });
}

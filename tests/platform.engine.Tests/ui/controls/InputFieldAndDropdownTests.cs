/*
 * Feeds text, keys and pointer clicks to input fields and dropdowns and checks the text,
 * selection, events, clipboard and open list that result. MakeField and MakeDropdown build the
 * controls with their child elements and run a frame; Type and Key then put input into the run
 * time and step it, since the controls see it only when a frame runs. A field has to be clicked
 * before it takes any typing. xUnit creates the class anew for each test, so the scene and its
 * input state aren't shared between tests.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui.controls;

public sealed class InputFieldAndDropdownTests : IDisposable
{
    private static readonly Vector2 Centre = new(400, 300);
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Builds a box with two labels, one for the text and one for the placeholder. A limit of 0
    /// means no limit.
    /// </summary>
    private (InputField Field, Label Text, Label Placeholder) MakeField(InputFieldContentType type = InputFieldContentType.Standard, int limit = 0)
    {
        var box = _scene.Box("Input", new Vector2(200, 40));
        var text = _scene.Element("Text", new Vector2(180, 30), parent: box.transform).sceneObject.AddComponent<Label>();
        var placeholder = _scene.Element("Placeholder", new Vector2(180, 30), parent: box.transform).sceneObject.AddComponent<Label>();
        // The labels cover most of the box, so they are kept out of raycasts and a click lands on
        // the field itself.
        text.raycastTarget = placeholder.raycastTarget = false;
        var field = box.sceneObject.AddComponent<InputField>();
        field.targetGraphic = box;
        field.textComponent = text;
        field.placeholder = placeholder;
        field.contentType = type;
        field.characterLimit = limit;
        _scene.Step();
        return (field, text, placeholder);
    }

    /// <summary>
    /// Queues the whole string and then runs one frame, so the field reports one change per call
    /// rather than one per character: "Hi " gives a single "changed Hi ".
    /// </summary>
    private void Type(string characters)
    {
        foreach (var c in characters)
        {
            _scene.Runtime.Input.AddText(c);
        }

        _scene.Step();
    }

    /// <summary>
    /// The modifier goes down before the key and both are held through one frame, so the field sees
    /// them together. A second frame after the release lets the same key count as a new press in
    /// the next call.
    /// </summary>
    private void Key(KeyCode key, KeyCode? modifier = null)
    {
        if (modifier is { } held)
        {
            _scene.Runtime.Input.SetKey(held, true);
        }

        _scene.Runtime.Input.SetKey(key, true);
        _scene.Step();
        _scene.Runtime.Input.SetKey(key, false);
        if (modifier is { } released)
        {
            _scene.Runtime.Input.SetKey(released, false);
        }

        _scene.Step();
    }

    [Fact]
    public void A_clicked_field_takes_the_typed_text_and_return_submits_it()
    {
        var (field, text, placeholder) = MakeField();
        var events = new List<string>();
        field.onValueChanged.AddListener(v => events.Add("changed " + v));
        field.onSubmit.AddListener(v => events.Add("submit " + v));
        field.onEndEdit.AddListener(v => events.Add("end " + v));

        // The field isn't focused yet, so this text must be dropped rather than kept for later.
        Type("ignored");
        _scene.Pointer.Click(Centre);
        Type("Hi ");
        Type("you");
        Key(KeyCode.Backspace);
        // From "Hi yo" the caret steps back before the "o", which Delete then removes. Moving the
        // caret adds no change event.
        Key(KeyCode.LeftArrow);
        Key(KeyCode.Delete);
        Key(KeyCode.Return);
        // Return has ended the editing, so this changes nothing. The submit event comes before the
        // end event.
        Type("late");

        Assert.Equal("Hi y", field.text);
        Assert.Equal("Hi y", text.text);
        Assert.False(placeholder.enabled);
        Assert.False(field.isFocused);
        Assert.Equal(["changed Hi ", "changed Hi you", "changed Hi yo", "changed Hi y", "submit Hi y", "end Hi y"], events);
    }

    /// <summary>
    /// The fourth value is the text kept and the fifth the text shown, which differ where
    /// characters are masked. Numbers keep a minus only at the start, and decimals just the first
    /// point. Name drops leading spaces and the second hyphen and raises the first letter of each
    /// part, though not the one after an apostrophe. Password keeps the space and masks it too.
    /// </summary>
    [Theory]
    [InlineData(InputFieldContentType.IntegerNumber, 0, "-12-3.5a", "-1235", "-1235")]
    [InlineData(InputFieldContentType.DecimalNumber, 0, "-1.2.3x", "-1.23", "-1.23")]
    [InlineData(InputFieldContentType.Alphanumeric, 0, "ab c_9!", "abc9", "abc9")]
    [InlineData(InputFieldContentType.Name, 0, "  jean--luc o'neil", "Jean-Luc O'neil", "Jean-Luc O'neil")]
    [InlineData(InputFieldContentType.Pin, 0, "12ab34", "1234", "****")]
    [InlineData(InputFieldContentType.Password, 0, "pa ss", "pa ss", "*****")]
    [InlineData(InputFieldContentType.Standard, 4, "abcdef", "abcd", "abcd")]
    public void The_content_type_and_the_limit_filter_what_is_typed(InputFieldContentType type, int limit, string typed, string kept, string shown)
    {
        var (field, text, _) = MakeField(type, limit);
        _scene.Pointer.Click(Centre);

        Type(typed);

        Assert.Equal((kept, shown), (field.text, text.text));
    }

    [Fact]
    public void Cut_copy_and_paste_go_through_the_hosts_clipboard_and_cancel_puts_the_text_back()
    {
        var (field, _, placeholder) = MakeField(limit: 8);
        var hostClipboard = new MemoryClipboard();
        // Replaced before any key is pressed, so that copy, cut and paste are seen to use the
        // host's object.
        _scene.Runtime.Device.clipboard = hostClipboard;
        field.text = "abc";
        var cancelled = new List<string>();
        field.onCancel.AddListener(cancelled.Add);
        _scene.Pointer.Click(Centre);

        // Clicking the field selected its whole text, so this copies "abc". The right arrow then
        // drops the selection, or the paste would replace it.
        Key(KeyCode.C, KeyCode.LeftControl);
        Key(KeyCode.RightArrow);
        Key(KeyCode.V, KeyCode.LeftControl);
        // The second paste would make nine characters, "abcabcabc", and is cut to the limit of 8.
        Key(KeyCode.V, KeyCode.LeftControl);
        Assert.Equal(("abc", "abcabcab"), (hostClipboard.text, field.text));

        // Two steps left with shift select the last two characters, "ab", which the cut moves to
        // the clipboard.
        Key(KeyCode.LeftArrow, KeyCode.LeftShift);
        Key(KeyCode.LeftArrow, KeyCode.LeftShift);
        Key(KeyCode.X, KeyCode.LeftControl);
        Assert.Equal(("ab", "abcabc"), (hostClipboard.text, field.text));

        // Cancelling restores the text from when editing began, not the state before the last
        // edit, and the event carries that restored text.
        Key(KeyCode.Escape);
        Assert.Equal("abc", field.text);
        Assert.False(field.isFocused);
        Assert.Equal(["abc"], cancelled);

        field.text = "";
        Assert.True(placeholder.enabled);
    }

    /// <summary>
    /// Where Return submits, it also ends the editing, so the "b" typed afterwards is lost and "a"
    /// remains. Where it starts a new line, editing goes on and no submit is reported.
    /// </summary>
    [Theory]
    [InlineData(InputFieldLineType.SingleLine, "a", true)]
    [InlineData(InputFieldLineType.MultiLineSubmit, "a", true)]
    [InlineData(InputFieldLineType.MultiLineNewline, "a\nb", false)]
    public void Return_submits_unless_the_field_starts_new_lines(InputFieldLineType lineType, string kept, bool submitted)
    {
        var (field, _, _) = MakeField();
        field.lineType = lineType;
        var submits = new List<string>();
        field.onSubmit.AddListener(submits.Add);
        _scene.Pointer.Click(Centre);

        Type("a");
        Key(KeyCode.Return);
        Type("b");

        Assert.Equal(kept, field.text);
        Assert.Equal(submitted ? ["a"] : [], submits);
    }

    [Fact]
    public void Home_and_end_move_the_caret_to_the_ends_and_select_with_shift()
    {
        var (field, _, _) = MakeField();
        field.text = "abc";
        _scene.Pointer.Click(Centre);

        // Home also drops the selection made by the click; otherwise "<" would replace "abc".
        Key(KeyCode.Home);
        Type("<");
        Key(KeyCode.End);
        Type(">");
        Assert.Equal("<abc>", field.text);

        Key(KeyCode.LeftArrow);
        Key(KeyCode.Home, KeyCode.LeftShift);
        Assert.Equal("<abc", field.selectedText);
        // The selection's fixed end stays before the ">", where the left arrow put the caret.
        // Shift with Home selected the four characters to its left, and Shift with End now selects
        // the one to its right.
        Key(KeyCode.End, KeyCode.LeftShift);
        Assert.Equal(">", field.selectedText);
    }

    [Fact]
    public void A_held_backspace_erases_once_more_at_each_of_the_systems_repeats_and_not_after_it_is_let_go()
    {
        var (field, _, _) = MakeField();
        _scene.Pointer.Click(Centre);
        Type("abcde");

        _scene.Runtime.Input.SetKey(KeyCode.Backspace, true);
        _scene.Step();
        // The key is still down in this second frame, but holding it erases nothing more without a
        // repeat.
        _scene.Step();
        Assert.Equal("abcd", field.text);
        _scene.Runtime.Input.RepeatKey(KeyCode.Backspace);
        _scene.Step();
        _scene.Runtime.Input.RepeatKey(KeyCode.Backspace);
        _scene.Step();
        Assert.Equal("ab", field.text);

        _scene.Runtime.Input.RepeatKey(KeyCode.Backspace);
        // The key is let go before the frame runs, so the repeat queued just above must not erase
        // anything.
        _scene.Runtime.Input.SetKey(KeyCode.Backspace, false);
        _scene.Step();
        Assert.Equal("ab", field.text);
    }

    [Fact]
    public void The_right_hand_shift_and_control_select_and_copy_as_the_left_hand_ones_do()
    {
        var (field, _, _) = MakeField();
        _scene.Pointer.Click(Centre);
        Type("abc");

        Key(KeyCode.LeftArrow, KeyCode.RightShift);
        Assert.Equal("c", field.selectedText);
        Key(KeyCode.A, KeyCode.RightControl);
        Assert.Equal("abc", field.selectedText);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Escape)]
    public void A_press_on_a_field_that_ended_editing_but_stayed_selected_edits_it_again(KeyCode ending)
    {
        var (field, _, _) = MakeField();
        _scene.Pointer.Click(Centre);
        Type("a");
        Key(ending);
        Assert.False(field.isFocused);

        _scene.Pointer.Click(Centre);
        // Drops the selection made by the click, so that "b" is added to the text instead of
        // replacing it.
        Key(KeyCode.End);
        Type("b");

        Assert.True(field.isFocused);
        // Return kept the "a", whereas Escape put back the empty text from when editing began.
        Assert.Equal(ending == KeyCode.Return ? "ab" : "b", field.text);
    }

    /// <summary>
    /// Builds the box with its caption and a template holding one item, which the dropdown uses for
    /// its options. The box is centred at (400, 400) on the screen, where the tests click to open
    /// it.
    /// </summary>
    private (Dropdown Dropdown, Label Caption) MakeDropdown()
    {
        var box = _scene.Box("Dropdown", new Vector2(160, 30), new Vector2(0, 100));
        var caption = _scene.Element("Label", new Vector2(140, 30), parent: box.transform).sceneObject.AddComponent<Label>();
        caption.raycastTarget = false;
        var template = _scene.Element("Template", new Vector2(160, 90), new Vector2(0, -60), parent: box.transform);
        var content = _scene.Element("Content", Vector2.Zero, parent: template, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        content.sceneObject.AddComponent<VerticalLayoutGroup>();
        var itemBox = _scene.Box("Item", new Vector2(160, 30), parent: content);
        var itemLabel = _scene.Element("Item Label", new Vector2(140, 30), parent: itemBox.transform).sceneObject.AddComponent<Label>();
        itemLabel.raycastTarget = false;
        var item = itemBox.sceneObject.AddComponent<Toggle>();
        // The template is only a pattern, so it is hidden before the dropdown is added and doesn't
        // show while the list is closed.
        template.sceneObject.SetActive(false);
        var dropdown = box.sceneObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = box;
        dropdown.template = template;
        dropdown.captionText = caption;
        dropdown.item = item;
        dropdown.itemText = itemLabel;
        dropdown.AddOptions(["Easy", "Normal", "Hard"]);
        _scene.Step();
        return (dropdown, caption);
    }

    [Fact]
    public void A_dropdown_opens_a_list_of_its_options_and_a_chosen_item_sets_the_value_and_caption()
    {
        var (dropdown, caption) = MakeDropdown();
        var values = new List<int>();
        dropdown.onValueChanged.AddListener(values.Add);
        Assert.Equal("Easy", caption.text);

        _scene.Pointer.Click(new Vector2(400, 400));
        _scene.Step();
        var list = dropdown.transform.Find("Dropdown List")!;
        var content = list.Find("Content")!;
        // Inactive children are left out, so the comparison covers just the items on show, in
        // child order.
        var items = Enumerable.Range(0, content.childCount).Select(content.GetChild).Where(c => c.sceneObject.activeSelf).ToList();
        Assert.True(dropdown.isExpanded);
        Assert.Equal(["Easy", "Normal", "Hard"], items.Select(i => i.Find("Item Label")!.sceneObject.GetComponent<Label>()!.text));
        Assert.Equal([true, false, false], items.Select(i => i.sceneObject.GetComponent<Toggle>()!.isOn));

        // Items lie top-down from the list's top (y 370): the third is 310..280 in screen pixels.
        _scene.Pointer.Click(new Vector2(400, 295));
        _scene.Step();

        Assert.Equal((2, "Hard"), (dropdown.value, caption.text));
        Assert.Equal([2], values);
        Assert.False(dropdown.isExpanded);
        // The list must be gone from the dropdown's children, not merely hidden.
        Assert.Null(dropdown.transform.Find("Dropdown List"));
    }

    [Fact]
    public void A_click_beside_the_open_list_or_the_back_key_closes_it_without_a_change()
    {
        var (dropdown, caption) = MakeDropdown();

        _scene.Pointer.Click(new Vector2(400, 400));
        // This point is outside both the box and the list, so it closes the list without choosing.
        _scene.Pointer.Click(new Vector2(50, 50));
        _scene.Step();
        Assert.False(dropdown.isExpanded);

        _scene.Pointer.Click(new Vector2(400, 400));
        Key(KeyCode.Escape);
        Assert.False(dropdown.isExpanded);
        Assert.Equal((0, "Easy"), (dropdown.value, caption.text));
    }
}

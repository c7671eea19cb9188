using System.Text.RegularExpressions;
using Platform.Engine;

namespace Trn.UI;

/// <summary>Keeps characters outside the basic multilingual plane (most emoji) out of a text input field.</summary>
public sealed class InputFieldEmojiFilter : Behaviour
{
    private static readonly Regex _emojiPattern = new(@"\p{Cs}", RegexOptions.CultureInvariant);

    public InputField? myInputField;

    public static bool IsContainEmoji(string text) => EmojiPattern().IsMatch(text);

    public static string FilterOutEmoji(string text) => EmojiPattern().Replace(text, "");

    /// <summary>Rejects a surrogate unit and drops every surrogate from the text; other characters pass.</summary>
    public char FilterOutEmoji(string input, int charIndex, char addedChar)
    {
        var field = myInputField!;
        var s = field.text + addedChar;
        if (!IsContainEmoji(s))
        {
            return addedChar;
        }

        field.text = FilterOutEmoji(s);
        return '\0';
    }

    protected override void Start()
    {
        myInputField ??= sceneObject.GetComponent<InputField>() ?? throw new InvalidOperationException($"{name} has no input field");
        myInputField.onValidateInputs.Add(FilterOutEmoji);
    }

    private static Regex EmojiPattern() => _emojiPattern;
}

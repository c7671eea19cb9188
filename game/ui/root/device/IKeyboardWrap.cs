using Platform.Engine;

namespace Trn.Ost.Keyboard;

/// <summary>Asks the player for a text, with the system on-screen keyboard where there is one, else with an in-game dialog.</summary>
public interface IKeyboardWrap
{
    /// <summary>The most characters; below 1 fails and keeps the previous limit.</summary>
    void SetCharacterLimit(int limit);

    void SetType(TouchScreenKeyboardType type);

    /// <summary>The text shown at the start.</summary>
    void SetText(string text);

    /// <summary>Hides the characters (password entry).</summary>
    void SecurityMode(bool enable);

    void MultilineMode(bool enable);

    /// <summary>The text and whether the player confirmed it; a cancelled token ends it as dismissed.</summary>
    Task<KeyboardWrap.KeyboardResult> Open(CancellationToken cancellationToken);
}

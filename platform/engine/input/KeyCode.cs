namespace Platform.Engine;

/// <summary>Keys the run time knows; Escape is the Android back key.</summary>
public enum KeyCode
{
    None,
    Escape,
    Return,
    Space,
    Tab,
    Backspace,
    Delete,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    LeftShift,
    LeftControl,

    /// <summary>The back-quote (grave accent) key.</summary>
    BackQuote,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Home,
    End,
    RightShift,
    RightControl,
}

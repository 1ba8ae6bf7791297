/*
 * Identifies keys in the sets from which Input works out held, pressed and released keys; None
 * comes first, so a default Key is None.
 */
namespace Limbclash.Engine;

/// <summary>The keyboard keys the game reads.</summary>
public enum Key
{
    None, Space, Escape, Enter, Tab, Backspace, Delete,
    Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Zero, One, Two, Three, Four, Five, Six, Seven, Eight, Nine,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Period, Comma, Slash, Apostrophe,
}

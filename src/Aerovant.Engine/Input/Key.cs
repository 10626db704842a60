namespace Aerovant.Engine;

/// <summary>A key by its place on a US keyboard, whatever the player's layout prints on it.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D1, D2, D3, D4, D5, D6, D7, D8, D9, D0,
    Keypad2, Keypad4, Keypad6, Keypad8,
    Space,
    Shift, Control, Alt,
    Enter, Escape, Tab, Backspace, Delete, Insert,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Minus, EqualsSign, Slash,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

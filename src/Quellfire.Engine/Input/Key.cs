namespace Quellfire.Engine;

/// <summary>A key of the keyboard or a button of the mouse.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, Delete,
    Left, Right, Up, Down, Home, End,
    Shift, Control, Alt, F11,
    MouseLeft, MouseRight, MouseMiddle,
}

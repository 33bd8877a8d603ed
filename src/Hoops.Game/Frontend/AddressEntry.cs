using Hoops.Engine.Input;

namespace Hoops.Game.Frontend;

/// <summary>
/// Typing an address on the keyboard: digits and '.' from the main keys or the keypad,
/// Backspace erases, Enter gives the text for checking. The back key cancels it (the screen's).
/// </summary>
public sealed class AddressEntry
{
    public const int MaxLength = 15;

    public bool Active { get; private set; }
    public string Text { get; private set; } = "";

    public void Start()
    {
        Active = true;
        Text = "";
    }

    public void Cancel() => Active = false;

    /// <summary>One frame's keys; true when Enter was pressed and <see cref="Text"/> waits to be checked.</summary>
    public bool Poll(InputState input)
    {
        if (!Active) return false;
        for (int i = 0; i < 10; i++)
            if (input.GetKeyDown((Key)((int)Key.Digit0 + i)) || input.GetKeyDown((Key)((int)Key.Keypad0 + i))) Append((char)('0' + i));
        if (input.GetKeyDown(Key.Period) || input.GetKeyDown(Key.KeypadDecimal)) Append('.');
        if (input.GetKeyDown(Key.Backspace) && Text.Length > 0) Text = Text[..^1];
        return input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter);
    }

    private void Append(char c)
    {
        if (Text.Length < MaxLength) Text += c;
    }
}

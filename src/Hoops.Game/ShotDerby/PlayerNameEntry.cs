using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.UI;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// A name typed on the keyboard while the field is up: letters, digits and spaces, Backspace to
/// erase; whoever holds the field takes Enter (the prompt's focused button, the options' row). The
/// text starts as the name already chosen, so a pad or a mouse accepts it with the field's OK.
/// </summary>
public sealed class PlayerNameEntry : Component
{
    /// <summary>What fits the name boxes of the waiting room and the boards.</summary>
    public const int MaxLength = 12;
    public const char Cursor = '_';

    public UiLabel? label_Name;
    public string text = "";

    public void Begin(string current)
    {
        text = current.Length > MaxLength ? current[..MaxLength] : current;
        Show();
    }

    public void Type(char c)
    {
        if (text.Length >= MaxLength || (c == ' ' && text.Length == 0)) return;
        text += c;
        Show();
    }

    public void Erase()
    {
        if (text.Length == 0) return;
        text = text[..^1];
        Show();
    }

    protected override void OnFrame()
    {
        var input = InputState.Of(Runtime);
        for (var key = Key.A; key <= Key.Z; key++)
            if (input.GetKeyDown(key)) Type((char)('A' + (key - Key.A)));
        for (var key = Key.Digit0; key <= Key.Digit9; key++)
            if (input.GetKeyDown(key)) Type((char)('0' + (key - Key.Digit0)));
        if (input.GetKeyDown(Key.Space)) Type(' ');
        if (input.GetKeyDown(Key.Backspace)) Erase();
    }

    private void Show()
    {
        if (label_Name != null) label_Name.Text = text + Cursor;
    }
}

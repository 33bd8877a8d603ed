using System.Text;

namespace Hoops.Game.Frontend;

/// <summary>Breaks a message into lines of whole words; labels draw "\n" as a line break and never wrap by themselves.</summary>
public static class TextWrap
{
    public static string Lines(string text, int maxChars)
    {
        if (text.Length <= maxChars) return text;
        var result = new StringBuilder(text.Length + 8);
        int lineLength = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > maxChars)
            {
                result.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                result.Append(' ');
                lineLength++;
            }
            result.Append(word);
            lineLength += word.Length;
        }
        return result.ToString();
    }
}

using System.Numerics;

namespace Hoops.Game.Content;

/// <summary>Seven-segment digits, laid out as boxes on a jersey: which segments each digit lights.</summary>
public static class JerseyNumber
{
    // Segments: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly byte[] Lit = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    /// <summary>
    /// Centre and size of every lit segment of <paramref name="number"/>, for digits <paramref name="height"/>
    /// tall, centred on the origin, read along +x (the wearer's back) or −x (his front, seen from before him).
    /// </summary>
    public static IEnumerable<(Vector2 Centre, Vector2 Size)> Segments(int number, float height, bool readAlongPlusX)
    {
        string digits = Math.Abs(number).ToString(System.Globalization.CultureInfo.InvariantCulture);
        float w = height * 0.55f, t = height * 0.16f, gap = height * 0.2f;
        float total = digits.Length * w + (digits.Length - 1) * gap;
        for (int i = 0; i < digits.Length; i++)
        {
            float cx = -total / 2f + w / 2f + i * (w + gap);
            if (!readAlongPlusX) cx = -cx;
            int mask = Lit[digits[i] - '0'];
            for (int s = 0; s < 7; s++)
            {
                if ((mask & (1 << s)) == 0) continue;
                // Right-hand segments sit on the reading side: +x when reading along +x.
                float right = readAlongPlusX ? 1f : -1f;
                yield return s switch
                {
                    0 => (new Vector2(cx, height / 2f - t / 2f), new Vector2(w, t)),
                    1 => (new Vector2(cx + right * (w / 2f - t / 2f), height / 4f), new Vector2(t, height / 2f)),
                    2 => (new Vector2(cx + right * (w / 2f - t / 2f), -height / 4f), new Vector2(t, height / 2f)),
                    3 => (new Vector2(cx, -height / 2f + t / 2f), new Vector2(w, t)),
                    4 => (new Vector2(cx - right * (w / 2f - t / 2f), -height / 4f), new Vector2(t, height / 2f)),
                    5 => (new Vector2(cx - right * (w / 2f - t / 2f), height / 4f), new Vector2(t, height / 2f)),
                    _ => (new Vector2(cx, 0f), new Vector2(w, t)),
                };
            }
        }
    }
}

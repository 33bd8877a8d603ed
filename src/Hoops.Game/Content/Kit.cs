using Hoops.Engine.Core;

namespace Hoops.Game.Content;

/// <summary>What a team wears: jersey, trim (numbers, stripes), shorts and shoes.</summary>
public sealed record Kit(string Name, Rgba Jersey, Rgba Trim, Rgba Shorts, Rgba Shoes)
{
    private const float ClashDistance = 0.35f;

    public bool IsLight => Luminance(Jersey) > 0.6f;

    /// <summary>Two jerseys are hard to tell apart at a glance: close in colour, or both light.</summary>
    public bool ClashesWith(Kit other) =>
        IsLight && other.IsLight || Distance(Jersey, other.Jersey) < ClashDistance;

    /// <summary>
    /// The away kit: off-white with the home colour as trim; a team that plays in light goes
    /// dark instead, in its trim colour when that is dark, else in a deep shade of its own.
    /// </summary>
    public Kit Away()
    {
        if (!IsLight) return this with { Name = Name + "_away", Jersey = OffWhite, Trim = Jersey, Shorts = OffWhite };
        var dark = Luminance(Trim) < 0.45f ? Trim : Shade(Jersey, 0.35f);
        return this with { Name = Name + "_away", Jersey = dark, Trim = Luminance(Trim) < 0.45f ? Jersey : Trim, Shorts = dark };
    }

    private static Rgba Shade(Rgba c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    private static readonly Rgba OffWhite = new(0.95f, 0.95f, 0.93f);

    public static float Luminance(Rgba c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    public static float Distance(Rgba a, Rgba b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B;
        return MathF.Sqrt(r * r + g * g + bl * bl);
    }
}

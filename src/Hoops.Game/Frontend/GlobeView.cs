using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Game.Frontend;

/// <summary>
/// Draws the globe of the team selection: a sea disc with a dotted grid of meridians and
/// parallels and a pin per country, all turned by the globe object's rotation and seen from the
/// front. Each pin sits where its country's globe angles bring it to the front and centre.
/// </summary>
public class GlobeView : Component
{
    public const int Meridians = 12;
    public const int DotsPerMeridian = 11;
    public const int Parallels = 5;
    public const int DotsPerParallel = 24;
    public const string DotSprite = "globe_dot";
    public const string PinSprite = "globe_pin";
    private const float DotSize = 7f;
    private const float PinSize = 22f;

    /// <summary>The object whose rotation is the globe's.</summary>
    public Transform? earth;
    public float radius = 120f;
    public int selectedP1 = -1;
    public int selectedP2 = -1;
    public Rgba P1Color = Rgba.FromBytes(235, 64, 52);
    public Rgba P2Color = Rgba.FromBytes(60, 130, 245);

    private Vector3[] _points = [];
    private UiSprite[] _dots = [];
    private Vector3[] _pins = [];
    private UiSprite[] _pinSprites = [];

    /// <summary>The front of the globe, where the viewer is.</summary>
    public static readonly Vector3 Front = -Vector3.UnitZ;

    /// <summary>Where a country's pin sits on the unturned globe.</summary>
    public static Vector3 PinOf(int country) =>
        Vector3.Transform(Front, Quaternion.Inverse(Rotations.Euler(CountryTable.Entries[country].GlobeAngles)));

    protected override void OnCreated()
    {
        var points = new List<Vector3>();
        for (int m = 0; m < Meridians; m++)
        {
            float lon = m * MathF.Tau / Meridians;
            for (int i = 1; i <= DotsPerMeridian; i++)
                points.Add(OnSphere(lon, -MathF.PI / 2f + i * MathF.PI / (DotsPerMeridian + 1)));
        }
        for (int p = 1; p <= Parallels; p++)
        {
            float lat = -MathF.PI / 2f + p * MathF.PI / (Parallels + 1);
            for (int i = 0; i < DotsPerParallel; i++) points.Add(OnSphere(i * MathF.Tau / DotsPerParallel, lat));
        }
        _points = points.ToArray();
        _dots = new UiSprite[_points.Length];
        for (int i = 0; i < _dots.Length; i++) _dots[i] = Sprite(DotSprite, "Dot", DotSize);
        _pins = new Vector3[CountryTable.Count];
        _pinSprites = new UiSprite[CountryTable.Count];
        for (int i = 0; i < _pins.Length; i++)
        {
            _pins[i] = PinOf(i);
            _pinSprites[i] = Sprite(PinSprite, CountryTable.Entries[i].Title, PinSize);
        }
    }

    protected override void OnLateFrame()
    {
        if (earth == null) return;
        var turn = earth.Rotation;
        for (int i = 0; i < _dots.Length; i++) Place(_dots[i], Vector3.Transform(_points[i], turn), Rgba.White, 0.55f);
        for (int i = 0; i < _pinSprites.Length; i++)
        {
            var color = i == selectedP1 ? P1Color : i == selectedP2 ? P2Color : new Rgba(1f, 0.85f, 0.3f);
            Place(_pinSprites[i], Vector3.Transform(_pins[i], turn), color, 1f);
        }
    }

    private void Place(UiSprite sprite, Vector3 q, Rgba color, float alpha)
    {
        // Only the near half shows; dots fade toward the rim.
        float facing = -q.Z;
        bool visible = facing > 0f;
        sprite.Enabled = visible;
        if (!visible) return;
        sprite.Transform.LocalPosition = new Vector3(q.X * radius, q.Y * radius, 0f);
        sprite.Color = color.WithAlpha(alpha * (0.35f + 0.65f * facing));
    }

    private UiSprite Sprite(string name, string objectName, float size)
    {
        var sprite = UiWidget.Create<UiSprite>(Transform, objectName, Vector2.Zero, new Vector2(size, size));
        sprite.SpriteName = name;
        return sprite;
    }

    private static Vector3 OnSphere(float lon, float lat) =>
        new(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), -MathF.Cos(lat) * MathF.Cos(lon));
}

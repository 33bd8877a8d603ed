using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Game.Scenes;

/// <summary>The menus' building blocks: canvases, tinted panels, labels, buttons and modal popups.</summary>
internal static class MenuWidgets
{
    public static readonly Rgba Window = new(0.07f, 0.09f, 0.16f, 0.94f);
    public static readonly Rgba Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Rgba Blue = Rgba.FromBytes(40, 110, 220);
    public static readonly Rgba Orange = Rgba.FromBytes(240, 120, 30);
    public static readonly Rgba Gold = Rgba.FromBytes(245, 185, 40);
    public static readonly Rgba Grey = Rgba.FromBytes(90, 96, 110);
    public static readonly Rgba Red = Rgba.FromBytes(220, 60, 50);
    public static readonly Rgba Green = Rgba.FromBytes(50, 170, 90);
    public static readonly Rgba Text = Rgba.White;

    public static GameObject Canvas(Runtime rt, string name, int sortOrder)
    {
        var obj = rt.CreateObject(name);
        obj.Add<UiCanvas>().SortOrder = sortOrder;
        return obj;
    }

    public static GameObject Group(Transform parent, string name, Vector2 at)
    {
        // The runtime is taken from the parent, so callers need only a transform; the parent must
        // already belong to a running scene object.
        var obj = parent.GameObject.Runtime.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj;
    }

    public static UiSprite Sprite(Transform parent, string name, Vector2 at, Vector2 size, string sprite, Rgba color)
    {
        var s = UiWidget.Create<UiSprite>(parent, name, at, size);
        s.SpriteName = sprite;
        s.Color = color;
        return s;
    }

    public static UiSprite Panel(Transform parent, string name, Vector2 at, Vector2 size, Rgba color) =>
        Sprite(parent, name, at, size, MenuSprites.Round, color);

    public static UiLabel Label(Transform parent, string name, Vector2 at, Vector2 size, float fontSize, string text, TextAlign align = TextAlign.Center)
    {
        var label = UiWidget.Create<UiLabel>(parent, name, at, size);
        label.FontSize = fontSize;
        label.Text = text;
        label.Alignment = align;
        label.Color = Text;
        label.Effect = LabelEffect.Shadow;
        return label;
    }

    public static UiButton Button(Transform parent, string name, Vector2 at, Vector2 size, string text, Action click, Rgba color, float fontSize = 30f)
    {
        var button = UiWidget.Create<UiButton>(parent, name, at, size);
        button.SpriteName = MenuSprites.Round;
        button.Color = color;
        button.Clicked += click;
        // The caption's object must be named "Text", since the button version of Localized looks
        // it up by that name. An empty text creates no child, which suits touch areas and buttons
        // drawn entirely by their sprite.
        if (text.Length > 0) Label(button.Transform, "Text", Vector2.Zero, size, fontSize, text);
        return button;
    }

    /// <summary>Keeps the label in the player's language: its English text is its key in the localisation table.</summary>
    public static UiLabel Localized(UiLabel label)
    {
        // The key is copied from the label's text at this moment, so the English text has to be
        // set before the call; changing Text later does not change the key.
        label.GameObject.Add<UiLocalizedLabel>().Key = label.Text;
        return label;
    }

    /// <summary>The same for a button's caption.</summary>
    public static UiButton Localized(UiButton button)
    {
        // A button built without a caption has no "Text" child and is returned unchanged.
        if (button.Transform.Find("Text")?.GameObject.Get<UiLabel>() is { } label) Localized(label);
        return button;
    }

    /// <summary>
    /// Twice the reference size, centred on the parent, reaches a full reference width to each side
    /// where half would do, so screens of other proportions stay covered too.
    /// </summary>
    public static readonly Vector2 ScreenCover = new(UiScaler.ReferenceWidth * 2f, UiScaler.ReferenceHeight * 2f);

    /// <summary>An object over the whole screen that stops presses from reaching what is behind it.</summary>
    public static GameObject Blocker(Transform parent, string name)
    {
        var panel = UiWidget.Create<UiPanel>(parent, name, Vector2.Zero, ScreenCover);
        panel.BlocksInput = true;
        return panel.GameObject;
    }

    /// <summary>Makes an object a screen or popup of its own for the key and pad focus; <paramref name="back"/> is what the back key does there.</summary>
    public static UiFocusScope Scope(GameObject root, Action? back = null, UiButton? first = null)
    {
        var scope = root.Get<UiFocusScope>() ?? root.Add<UiFocusScope>();
        if (back != null) scope.Back = back;
        if (first != null) scope.First = first;
        return scope;
    }

    /// <summary>A full-screen page over the lobby's court: a shade that takes every press, and a title.</summary>
    public static GameObject Page(Transform canvas, string name, string title, float titleY)
    {
        var root = Blocker(canvas, name);
        Scope(root);
        Sprite(root.Transform, "Shade", Vector2.Zero, ScreenCover, MenuSprites.Fill, new Rgba(0.02f, 0.05f, 0.14f, 0.82f));
        Label(root.Transform, "Title", new Vector2(0f, titleY), new Vector2(600f, 56f), 44f, title);
        return root;
    }

    /// <summary>A hidden popup: a dimmed backdrop that takes every press, and a window on it.</summary>
    public static (GameObject Root, Transform Window) Modal(Transform canvas, string name, Vector2 size, string title)
    {
        var root = Blocker(canvas, name);
        Scope(root);
        Sprite(root.Transform, "Dim", Vector2.Zero, ScreenCover, MenuSprites.Fill, Dim);
        var window = Panel(root.Transform, "Window", Vector2.Zero, size, Window);
        Sprite(window.Transform, "Edge", new Vector2(0f, size.Y / 2f - 10f), new Vector2(size.X - 120f, 5f), MenuSprites.Fill, Orange);
        if (title.Length > 0) Label(window.Transform, "Title", new Vector2(0f, size.Y / 2f - 44f), new Vector2(size.X, 50f), 36f, title);
        root.SetActive(false);
        return (root, window.Transform);
    }
}

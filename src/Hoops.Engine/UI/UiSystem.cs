using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Rendering;

namespace Hoops.Engine.UI;

/// <summary>
/// The runtime's UI: lays the widget trees out (draw order, positions, colours, clips) at the end
/// of each frame for the host to draw and before routing touches, routes touches to widgets at the
/// start of the frame, and holds the sprite catalogue and the localisation table. Drawing is the
/// host's: after a tick it walks <see cref="DrawList"/>.
/// </summary>
public sealed class UiSystem
{
    private const int MaxCaptures = InputFrame.MaxPointers;

    private readonly InputState _input;
    private readonly RenderWorld _world;
    private readonly Clock _clock;
    private float _lastClickAt = float.NegativeInfinity;
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<UiWidget> _drawList = new();
    private readonly List<Transform> _siblings = new();
    private readonly Capture[] _captures = new Capture[MaxCaptures];

    private struct Capture
    {
        public bool InUse;
        public int TouchId;
        public UiButton? Button;
        public UiScrollView? Scroll;
        public Vector2 Start;
        public bool Scrolling;
    }

    private UiSystem(Runtime runtime)
    {
        // Input first, so its stage makes the frame current before the UI routes it.
        _input = InputState.Of(runtime);
        _world = RenderWorld.Of(runtime);
        _clock = runtime.Clock;
        runtime.AddStage(LoopStage.Input, RouteInput);
        runtime.AddStage(LoopStage.Draw, LayoutForDrawing);
    }

    public static UiSystem Of(Runtime runtime) => runtime.Registry.GetOrAdd(static rt => new UiSystem(rt));

    public UiScaler Scaler { get; } = new();
    public SpriteCatalogue Sprites { get; } = new();
    public LocalizationTable Localization { get; } = new();

    /// <summary>Visible widgets, back to front, as of the last layout. Panels are listed (they take presses) but draw nothing.</summary>
    public IReadOnlyList<UiWidget> DrawList => _drawList;

    /// <summary>The topmost widget that takes presses at a UI point, if any.</summary>
    public UiWidget? HitTest(Vector2 uiPoint)
    {
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var w = _drawList[i];
            if (w.RaycastTarget && w.ClipRect.Contains(uiPoint) && w.Contains(uiPoint)) return w;
        }
        return null;
    }

    /// <summary>Whether a screen point (pixels, origin bottom-left) is over a widget that takes presses.</summary>
    public bool IsOverWidget(Vector2 screenPoint) => HitTest(Scaler.ScreenToUi(screenPoint)) != null;

    internal void AddCanvas(UiCanvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(UiCanvas canvas) => _canvases.Remove(canvas);

    // ---- layout ----

    // An unwatched runtime is never drawn; touches still lay the trees out before they are routed.
    private void LayoutForDrawing()
    {
        if (_world.Watched) Layout();
    }

    /// <summary>Works out draw order, positions, colours and clips: before touches are routed, and for drawing.</summary>
    public void Layout()
    {
        SortCanvases();
        _drawList.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsActiveAndEnabled) Visit(canvas.Transform, canvas, 1f, UiRect.Everything, null);
        }
    }

    private void Visit(Transform node, UiCanvas canvas, float alpha, UiRect clip, UiScrollView? scroll)
    {
        var obj = node.GameObject;
        if (!obj.ActiveInHierarchy) return;
        var widget = obj.Get<UiWidget>();
        if (widget != null && widget.Enabled)
        {
            if (widget is UiPanel panel) alpha *= panel.Alpha;
            Place(widget, node, canvas, alpha, clip);
            _drawList.Add(widget);
            if (scroll != null) GrowContent(scroll, widget);
            if (widget is UiScrollView view)
            {
                view.ContentLength = 0f;
                view.HasContentBounds = false;
                scroll = view;
                clip = clip.Intersect(view.Bounds);
            }
            else if (widget is UiPanel { ClipsChildren: true }) clip = clip.Intersect(widget.Bounds);
        }
        VisitChildren(node, canvas, alpha, clip, scroll);
    }

    private void VisitChildren(Transform node, UiCanvas canvas, float alpha, UiRect clip, UiScrollView? scroll)
    {
        int count = node.ChildCount;
        if (count == 0) return;
        // The siblings go on a shared stack, stably sorted by depth, and come off when done.
        int start = _siblings.Count;
        for (int i = 0; i < count; i++)
        {
            var child = node.GetChild(i);
            int depth = DepthOf(child);
            int at = _siblings.Count;
            _siblings.Add(child);
            while (at > start && DepthOf(_siblings[at - 1]) > depth)
            {
                _siblings[at] = _siblings[at - 1];
                at--;
            }
            _siblings[at] = child;
        }
        for (int i = start; i < start + count; i++) Visit(_siblings[i], canvas, alpha, clip, scroll);
        _siblings.RemoveRange(start, count);
    }

    private static int DepthOf(Transform t) => t.GameObject.Get<UiWidget>()?.Depth ?? 0;

    private static void Place(UiWidget widget, Transform node, UiCanvas canvas, float alpha, UiRect clip)
    {
        var local = canvas.Transform.InverseTransformPoint(node.Position);
        var right = Vector3.Transform(Vector3.UnitX, node.Rotation);
        var scale = node.LossyScale;
        widget.Canvas = canvas;
        widget.DrawPosition = new Vector2(local.X, local.Y);
        widget.DrawRotation = MathF.Atan2(right.Y, right.X) * Rotations.Rad2Deg;
        widget.DrawScale = new Vector2(scale.X, scale.Y);
        var color = widget.Color * widget.StateTint;
        widget.DrawColor = color.WithAlpha(color.A * alpha);
        widget.ClipRect = clip;
    }

    private static void GrowContent(UiScrollView scroll, UiWidget widget)
    {
        var bounds = widget.Bounds;
        scroll.ContentBounds = scroll.HasContentBounds ? scroll.ContentBounds.Union(bounds) : bounds;
        scroll.HasContentBounds = true;
        scroll.ContentLength = scroll.Axis == ScrollAxis.Vertical ? scroll.ContentBounds.Height : scroll.ContentBounds.Width;
    }

    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i;
            while (j > 0 && _canvases[j - 1].SortOrder > c.SortOrder)
            {
                _canvases[j] = _canvases[j - 1];
                j--;
            }
            _canvases[j] = c;
        }
    }

    // ---- input routing ----

    private void RouteInput()
    {
        Scaler.Resize(_input.ScreenWidth, _input.ScreenHeight);
        if (_input.TouchCount == 0) return;
        Layout();
        for (int i = 0; i < _input.TouchCount; i++)
        {
            var touch = _input.GetTouch(i);
            var ui = Scaler.ScreenToUi(touch.Position);
            var e = new UiPointerEvent(touch, ui, touch.Delta / Scaler.Scale);
            switch (touch.Phase)
            {
                case TouchPhase.Began: Begin(in e); break;
                case TouchPhase.Moved: Move(in e); break;
                case TouchPhase.Ended: End(in e); break;
            }
        }
    }

    private void Begin(in UiPointerEvent e)
    {
        int slot = FindCapture(e.Touch.Id);
        if (slot >= 0) End(in e); // a lost up: finish the old press first
        slot = FindFreeCapture();
        if (slot < 0) return;
        var hit = HitTest(e.UiPosition);
        if (hit == null) return;
        ref var c = ref _captures[slot];
        c = new Capture { InUse = true, TouchId = e.Touch.Id, Start = e.UiPosition, Scroll = hit.GetInParent<UiScrollView>() };
        if (hit is UiButton button && UiFocus.TakesPress(button, _clock.UnscaledTime, _lastClickAt) && button.HandlePress(in e)) c.Button = button;
    }

    private void Move(in UiPointerEvent e)
    {
        int slot = FindCapture(e.Touch.Id);
        if (slot < 0) return;
        ref var c = ref _captures[slot];
        if (c.Scroll != null && !c.Scrolling && Vector2.Distance(c.Start, e.UiPosition) > UiScrollView.DragThreshold)
        {
            c.Scrolling = true;
            c.Button?.HandleRelease(in e, click: false);
            c.Button = null;
        }
        if (c.Scrolling) c.Scroll!.DragBy(e.UiDelta);
        else c.Button?.HandleDrag(in e);
    }

    private void End(in UiPointerEvent e)
    {
        int slot = FindCapture(e.Touch.Id);
        if (slot < 0) return;
        var button = _captures[slot].Button;
        _captures[slot] = default;
        _lastClickAt = _clock.UnscaledTime;
        button?.HandleRelease(in e, click: HitTest(e.UiPosition) == button);
    }

    private int FindCapture(int touchId)
    {
        for (int i = 0; i < _captures.Length; i++)
            if (_captures[i].InUse && _captures[i].TouchId == touchId) return i;
        return -1;
    }

    private int FindFreeCapture()
    {
        for (int i = 0; i < _captures.Length; i++)
            if (!_captures[i].InUse) return i;
        return -1;
    }
}

using System.Numerics;
using System.Runtime.InteropServices;

namespace TightSpot.Engine;

/// <summary>
/// The interface of the running game: the canvases, what they show, which element a screen
/// point hits, the pointer events sent to elements, and the immediate-mode pass. The host only
/// reports the pointer and the window size; everything else is decided here.
/// </summary>
/// <remarks>
/// Elements are laid out afresh whenever they are asked for (a hit test, the draw list), so a
/// change made by game code shows at once and nothing can go stale; the lists are reused, so
/// this allocates nothing.
/// </remarks>
public sealed class InterfaceSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawItem> _drawItems = new();
    private readonly List<UiHitEntry> _hitEntries = new();
    private readonly List<Vector2> _focusCentres = new();
    private readonly List<Vector2> _readingPlaces = new();
    private readonly PointerDispatcher _pointer;
    private readonly FocusNavigator _focus;
    private SceneObject? _ringOwner;
    private bool _layingRingOwner;
    private int _ringAt;

    internal InterfaceSystem(Runtime runtime)
    {
        Gui = new ImmediateGui(runtime.Input, runtime.Screen);
        _pointer = new PointerDispatcher(this, runtime.Input, runtime.Log);
        _focus = new FocusNavigator(this, runtime.Input, runtime.Log);
    }

    /// <summary>The button the keys and the pad press, or null (nothing to press on the screen, or none chosen yet).</summary>
    public UiButton? Focused => _focus.Focused;

    /// <summary>True while the ring round <see cref="Focused"/> is drawn: from a key or pad press until a pointer press.</summary>
    public bool FocusShown => _focus.RingShown;


    /// <summary>Puts the focus on a button, as a screen does when it opens on one (the stage list on its furthest open stage).</summary>

    public void Focus(UiButton? button) => _focus.MoveTo(button);

    /// <summary>
    /// The buttons the focus can stop on now, in reading order (rows from the top, each from the
    /// left, a button set on another right after it): shown, interactable, focusable and the
    /// top-most element at their centre.
    /// </summary>
    public void CollectFocusable(List<UiButton> into)
    {
        _focusCentres.Clear();
        CollectFocusable(into, _focusCentres);
    }

    public ImmediateGui Gui { get; }

    /// <summary>Every canvas of the live objects, lowest first (sort order, then creation) as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>How far a press must move, in screen pixels, before it counts as a drag.</summary>
    public float DragThresholdPixels
    {
        get => _pointer.DragThreshold;
        set => _pointer.DragThreshold = Math.Max(0f, value);
    }

    /// <summary>
    /// What to draw now, back to front: canvases from the lowest sort order up, each canvas's
    /// elements in hierarchy order (a parent before its children, earlier siblings first). The
    /// span is valid until the next layout; the desktop walks it once after each frame.
    /// </summary>
    public ReadOnlySpan<UiDrawItem> BuildDrawList()
    {
        Lay();
        return CollectionsMarshal.AsSpan(_drawItems);
    }

    /// <summary>
    /// The top-most element at a screen point (pixels, y up) that takes the pointer, or null. Only
    /// elements that are active, shown by their canvas, visible (group opacity above 0), not
    /// under a group that lets the pointer through, and that carry an enabled picture or text
    /// marked as a raycast target count. Top-most means the higher canvas sort order, then later
    /// in drawing order.
    /// </summary>
    public UiRect? HitTest(Vector2 screenPixels)
    {
        Lay();
        for (int i = _hitEntries.Count - 1; i >= 0; i--)
        {
            var entry = _hitEntries[i];
            if (entry.TakesPointer && entry.Contains(screenPixels))
                return entry.Rect;
        }
        return null;
    }

    internal void Register(Canvas canvas) => _canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void DispatchPointerEvents() => _pointer.Dispatch();

    /// <summary>
    /// True while a screen waits for a key of the player's choice (a key to bind): the focus then
    /// leaves every key and pad button to it, arrows, Tab and Enter too.
    /// </summary>
    public bool KeysCaptured { get; set; }

    internal void NavigateFocus()
    {
        if (!KeysCaptured)
            _focus.Navigate();
    }

    /// <summary>Whether the focus may stay on the button: it is still one a pointer could press.</summary>
    internal bool CanTakeFocus(UiButton button)
    {
        if (button.Owner.IsRemoved || !button.Owner.ActiveInHierarchy || !button.Focusable || !button.IsInteractableNow)
            return false;
        Lay();
        for (int i = 0; i < _hitEntries.Count; i++)
            if (_hitEntries[i].Rect.Owner == button.Owner)
                return IsTopAtCentre(i, button);
        return false;
    }

    /// <summary>The button is on the screen and could take the focus, but something lies over its centre: a panel.</summary>
    internal bool IsCovered(UiButton button)
    {
        if (button.Owner.IsRemoved || !button.Owner.ActiveInHierarchy || !button.Focusable || !button.IsInteractableNow)
            return false;
        Lay();
        for (int i = 0; i < _hitEntries.Count; i++)
            if (_hitEntries[i].Rect.Owner == button.Owner)
                return !IsTopAtCentre(i, button);
        return false;
    }

    internal void CollectFocusable(List<UiButton> buttons, List<Vector2> centres)
    {
        buttons.Clear();
        centres.Clear();
        _readingPlaces.Clear();
        Lay();
        for (int i = 0; i < _hitEntries.Count; i++)
        {
            var owner = _hitEntries[i].Rect.Owner;
            if (owner.GetComponent<UiButton>() is not { Focusable: true, IsInteractableNow: true } button || !IsTopAtCentre(i, button))
                continue;
            // Reading order by insertion: rows from the top (y up), within a row from the left. A
            // button set on another (a stage icon's SHOW ME tag) reads at its holder's place, after
            // it: a holder is laid out before what it holds, so it is in the list already.
            var centre = _hitEntries[i].ScreenCentre;
            var place = HolderIndex(owner, buttons) is int holder and >= 0 ? _readingPlaces[holder] : centre;
            int at = buttons.Count;
            while (at > 0 && ReadsAfter(_readingPlaces[at - 1], place))
                at--;
            buttons.Insert(at, button);
            centres.Insert(at, centre);
            _readingPlaces.Insert(at, place);
        }
    }

    /// <summary>Where in <paramref name="buttons"/> the nearest button holding <paramref name="owner"/> is, or -1.</summary>
    private static int HolderIndex(SceneObject owner, List<UiButton> buttons)
    {
        for (var t = owner.Transform.Parent; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<UiButton>() is { } holder && buttons.IndexOf(holder) is int at and >= 0)
                return at;
        return -1;
    }

    /// <summary>Centres less than this many pixels apart in height are on one row.</summary>
    private const float RowTolerance = 12f;

    private static bool ReadsAfter(Vector2 a, Vector2 b) =>
        MathF.Abs(a.Y - b.Y) > RowTolerance ? a.Y < b.Y : a.X > b.X;

    /// <summary>The element of entry <paramref name="index"/> is what a pointer at its centre would press.</summary>
    private bool IsTopAtCentre(int index, UiButton button)
    {
        var centre = _hitEntries[index].ScreenCentre;
        for (int i = _hitEntries.Count - 1; i >= 0; i--)
        {
            var entry = _hitEntries[i];
            if (entry.TakesPointer && entry.Contains(centre))
                return PointerDispatcher.HandlerOf(entry.Rect.Owner) == button.Owner;
        }
        return false;
    }

    /// <summary>
    /// True while pointer button <paramref name="button"/> is held by the interface element its
    /// press landed on (a button, the wheel, a pedal): a drag of it is not a drag of the view.
    /// </summary>
    public bool HoldsPointer(int button) => _pointer.Holds(button);

    private void Lay()
    {
        _drawItems.Clear();
        _hitEntries.Clear();
        SortCanvases();
        _ringOwner = _focus.RingShown ? _focus.Focused!.Owner : null;
        for (int c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            if (!canvas.IsShown)
                continue;
            var groups = GroupsAbove(canvas.Owner);
            if (groups.Alpha <= 0f)
                continue;
            var canvasToScreen = Matrix3x2.CreateScale(canvas.ScaleFactor);
            var root = canvas.RootPlacement;
            var children = canvas.Transform.Children;
            for (int i = 0; i < children.Count; i++)
                Visit(children[i].Owner, canvas, root, canvasToScreen, groups);
        }
    }

    /// <summary>A warm yellow that reads on the game's blue-grey panels and on its green and gold buttons alike.</summary>
    public static readonly Color FocusRingColour = new(1f, 0.85f, 0.2f);

    private void Visit(SceneObject node, Canvas canvas, in UiPlacement parent, in Matrix3x2 canvasToScreen, GroupState groups)
    {
        if (!node.ActiveSelf || node.IsRemoved)
            return;

        UiRect? rect = null;
        UiImage? image = null;
        UiText? text = null;
        UiButton? button = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas:
                    return; // a canvas inside a canvas draws as a canvas of its own
                case UiGroup group:
                    groups = groups.Within(group);
                    break;
                case UiRect r:
                    rect ??= r;
                    break;
                case UiImage m:
                    image ??= m;
                    break;
                case UiText t:
                    text ??= t;
                    break;
                case UiButton b:
                    button ??= b;
                    break;
            }
        }
        if (groups.Alpha <= 0f)
            return;
        if (_layingRingOwner && button is not null && _ringAt < 0)
            _ringAt = _drawItems.Count;

        var placement = parent;
        if (rect is not null)
        {
            placement = rect.Place(parent);
            var toScreen = placement.ToCanvas * canvasToScreen;
            bool takesPointer = groups.BlocksPointer
                && ((image is { Enabled: true, RaycastTarget: true }) || (text is { Enabled: true, RaycastTarget: true }));
            _hitEntries.Add(new UiHitEntry(rect, canvas, toScreen, placement.Min, placement.Size, takesPointer));
            if (image is { Enabled: true })
            {
                var color = button is null ? image.Color : image.Color * button.CurrentTint;
                _drawItems.Add(new UiDrawItem(UiDrawKind.Image, canvas, rect, toScreen, placement.Min, placement.Size,
                    color.WithAlpha(color.A * groups.Alpha), image.Sprite, 0f, TextAlignment.MiddleCenter));
            }
            if (text is { Enabled: true })
            {
                float pixelsPerUnit = new Vector2(toScreen.M21, toScreen.M22).Length();
                float boxWidth = placement.Size.X * new Vector2(toScreen.M11, toScreen.M12).Length();
                _drawItems.Add(new UiDrawItem(UiDrawKind.Text, canvas, rect, toScreen, placement.Min, placement.Size,
                    text.Color.WithAlpha(text.Color.A * groups.Alpha), text.Text, LegibleSize(text.Text, text.FontSize, pixelsPerUnit, boxWidth), text.Alignment,
                    text.Outline.WithAlpha(text.Outline.A * groups.Alpha)));

            }
        }

        bool ringHere = node == _ringOwner && rect is not null;
        if (ringHere)
            (_layingRingOwner, _ringAt) = (true, -1);
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].Owner, canvas, placement, canvasToScreen, groups);

        // The ring goes over the focused button and what it shows, and under the buttons it holds
        // (a stage icon's SHOW ME tag) and whatever is drawn after it.
        if (ringHere)
        {
            var toScreen = placement.ToCanvas * canvasToScreen;
            var ring = new UiDrawItem(UiDrawKind.FocusRing, canvas, rect!, toScreen, placement.Min, placement.Size,
                FocusRingColour, "", 0f, TextAlignment.MiddleCenter);
            _drawItems.Insert(_ringAt < 0 ? _drawItems.Count : _ringAt, ring);
            _layingRingOwner = false;
        }
    }

    /// <summary>
    /// On a small window the whole interface shrinks with it, and a key's name under a button
    /// would end up a few pixels tall: text is drawn at least this tall (or at its own size, if
    /// smaller), as long as it still fits the width of its box.
    /// </summary>
    public const float SmallestTextPixels = 11f;

    /// <summary>The text's size on the screen: scaled with its canvas, but no smaller than <see cref="SmallestTextPixels"/> while the text fits its box.</summary>
    internal static float LegibleSize(string text, float fontSize, float pixelsPerUnit, float boxWidthPixels)
    {
        float scaled = fontSize * pixelsPerUnit;
        float floor = MathF.Min(fontSize, SmallestTextPixels);
        if (scaled >= floor)
            return scaled;
        float widest = WidestLineEms(text);
        if (widest > 0f)
            floor = MathF.Min(floor, boxWidthPixels / widest);
        return MathF.Max(scaled, floor);
    }

    /// <summary>
    /// The longest line's width in font sizes, from average widths of the interface's sans-serif
    /// letters taken a little generously (measured on screen: "SHOW ME" 4.3 sizes wide, the
    /// wheel's key hint 13.8), so a label held at the smallest size does not spill out of its box.
    /// </summary>
    private static float WidestLineEms(string text)
    {
        float widest = 0f, line = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }
            line += char.IsUpper(c) || char.IsDigit(c) ? 0.7f : char.IsLower(c) ? 0.5f : char.IsWhiteSpace(c) ? 0.28f : 0.35f;
        }
        return MathF.Max(widest, line);
    }

    /// <summary>A canvas inside faded or pass-through groups is faded and passed through too.</summary>
    private static GroupState GroupsAbove(SceneObject canvasOwner)
    {
        var groups = GroupState.Open;
        for (var t = canvasOwner.Transform; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<UiGroup>() is { } group)
                groups = groups.Within(group);
        return groups;
    }

    /// <summary>Insertion sort: the list is short, nearly always sorted already, and must not allocate.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var moving = _canvases[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(_canvases[j], moving))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = moving;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.StackingIndex > b.StackingIndex;

    private readonly record struct GroupState(float Alpha, bool BlocksPointer)
    {
        public static GroupState Open => new(1f, true);

        public GroupState Within(UiGroup group) => new(Alpha * group.Alpha, BlocksPointer && group.BlocksPointer);
    }
}

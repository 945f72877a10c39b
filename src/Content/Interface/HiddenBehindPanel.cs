using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Switches its canvas off while the level's result menu is up (pause, success, failure) and back
/// on when play goes on: the start countdown's disc and the trailer card stand still behind a
/// panel, and nothing of them should show beside it.
/// </summary>
internal sealed class HiddenBehindPanel : Behaviour
{
    private Canvas? _canvas;
    private mainKontrol3? _level;

    protected override void OnStart()
    {
        _canvas = Owner.GetComponent<Canvas>();
        _level = Runtime.Find(Roster.Objects.LevelControl)?.GetComponent<mainKontrol3>();
    }

    // After the frame's keys and buttons have opened or closed the menu, before it is drawn.
    protected override void OnAfterFrame()
    {
        if (_canvas is not null && _level is not null)
            _canvas.Enabled = !_level.menuaktifmi;
    }
}

using System.Globalization;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Names the vehicle on show and says where the player stands with it: how many stages are done,
/// or which vehicle opens it. It rewrites its texts only when the vehicle on show changes.
/// </summary>
internal sealed class ShownVehicleCaption : Behaviour
{
    private seviyeSecimKameraDongusu? _carousel;
    private UiText? _name;
    private UiText? _state;
    private int _shown;
    private bool _shownLocked;

    public void Set(seviyeSecimKameraDongusu carousel, UiText name, UiText state) => (_carousel, _name, _state) = (carousel, name, state);

    protected override void OnAfterFrame()
    {
        var carousel = _carousel!;
        int index = carousel.durum;
        if (index < 1 || index > Roster.Vehicles.Count || (index == _shown && carousel.IsLocked(index) == _shownLocked))
            return;
        _shown = index;
        _shownLocked = carousel.IsLocked(index);
        var vehicle = Roster.Vehicles[index - 1];
        _name!.Text = vehicle.DisplayName;
        int done = Runtime.Preferences.GetInt(vehicle.ProgressKey);
        _state!.Text = _shownLocked
            ? $"LOCKED  ·  finish the {Roster.Vehicles[index - 2].DisplayName} to open it"
            : done >= 3 ? "ALL THREE STAGES DONE"
            : string.Create(CultureInfo.InvariantCulture, $"{Math.Clamp(done, 0, 3)} OF 3 STAGES DONE");
    }
}

using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The player's driving aids as the preference store keeps them: the camera view last chosen,
/// whether the predicted path and the parking sensors show, and the trailer steer assist. The keys are the game's own
/// additions; none of the stored progress keys is read or written here. A missing or
/// out-of-range value reads as the default, so a damaged entry never hides an aid for good.
/// </summary>
public static class DrivingAids
{
    /// <summary>The camera view (a <see cref="CameraView"/> as an integer); 0, the follow camera, by default.</summary>
    public const string ViewKey = "aids_camera_view";

    /// <summary>1 draws the predicted path of the rig on the ground, 0 hides it; on by default.</summary>
    public const string PathKey = "aids_predicted_path";

    /// <summary>1 shows the parking sensors' arcs and sounds their beeps, 0 turns them off; on by default.</summary>
    public const string SensorsKey = "aids_parking_sensors";

    /// <summary>1 lets the wheel steer a trailer's way while the rig backs, 0 leaves the steering as it is; off by default.</summary>
    public const string TrailerSteerKey = "aids_trailer_steer";

    public static CameraView View(PreferenceStore store)
    {
        int value = store.GetInt(ViewKey, (int)CameraView.Follow);
        return value is >= 0 and < (int)CameraView.Orbit ? (CameraView)value : CameraView.Follow;
    }

    /// <summary>Stores a driving view; the paused orbit is a moment's look, never remembered.</summary>
    public static void SetView(PreferenceStore store, CameraView view)
    {
        if (view != CameraView.Orbit)
            store.SetInt(ViewKey, (int)view);
    }

    public static bool PathShown(PreferenceStore store) => store.GetInt(PathKey, 1) != 0;

    public static void SetPathShown(PreferenceStore store, bool shown) => store.SetInt(PathKey, shown ? 1 : 0);

    public static bool SensorsOn(PreferenceStore store) => store.GetInt(SensorsKey, 1) != 0;

    public static void SetSensorsOn(PreferenceStore store, bool on) => store.SetInt(SensorsKey, on ? 1 : 0);

    public static bool TrailerSteerOn(PreferenceStore store) => store.GetInt(TrailerSteerKey) == 1;

    public static void SetTrailerSteerOn(PreferenceStore store, bool on) => store.SetInt(TrailerSteerKey, on ? 1 : 0);
}

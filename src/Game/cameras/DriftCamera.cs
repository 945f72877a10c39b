using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The menu carousel's camera on "arabaKam": glides to the station of the vehicle on show while
/// its look-at object glides to that vehicle's look point, so position and aim both sweep.
/// </summary>
public class DriftCamera : Behaviour
{
    /// <summary>Which hooks run the camera law; the key is carried but this camera has no side view.</summary>
    public sealed class AdvancedOptions
    {
        public bool updateCameraInUpdate;
        public bool updateCameraInFixedUpdate = true;
        public bool updateCameraInLateUpdate;
        public Key switchViewKey = Key.Space;
    }

    public Transform? yeniTargetKonumu;
    public bool arabul;
    public float smoothing = 10f;
    public Transform? lookAtTarget;
    public Transform? konumNesne;
    public Transform? sideView;
    public AdvancedOptions advancedOptions = new();
    public Transform[] kameraKonumlari = [];
    public int aktif;

    protected override void OnStart() => smoothing = 2.5f;

    // The menu camera has no physics-step hook: its "fixed update" option runs once per frame.
    protected override void OnFrame()
    {
        if (advancedOptions.updateCameraInFixedUpdate)
            UpdateCamera();
        if (advancedOptions.updateCameraInUpdate)
            UpdateCamera();
    }

    protected override void OnAfterFrame()
    {
        if (advancedOptions.updateCameraInLateUpdate)
            UpdateCamera();
    }

    /// <summary>One step of the glide of the camera and of its look-at object.</summary>
    public void UpdateCamera()
    {
        float t = Math.Clamp(Runtime.Time.DeltaTime * smoothing, 0f, 1f);
        if (konumNesne is not null)
            Transform.Position = Vector3.Lerp(Transform.Position, konumNesne.Position, t);
        if (lookAtTarget is null)
            return;
        if (yeniTargetKonumu is not null)
            lookAtTarget.Position = Vector3.Lerp(lookAtTarget.Position, yeniTargetKonumu.Position, t);
        Transform.LookAt(lookAtTarget.Position, Vector3.UnitY);
    }

    public void sayisiniBelirle() { }
}

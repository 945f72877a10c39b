using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The level camera on "arabaKam": glides after the camera anchor that rides on the vehicle and
/// keeps its aim exactly on the vehicle's look point. A key cuts to a fixed side view and back, but not while a panel freezes play.
/// </summary>
public class DriftCamera_normal : Behaviour
{
    /// <summary>Which hooks run the camera law. The side view has its own key among the player's controls.</summary>
    public sealed class AdvancedOptions
    {
        public bool updateCameraInUpdate;
        public bool updateCameraInFixedUpdate = true;
        public bool updateCameraInLateUpdate;
    }

    public bool arabul;
    public float smoothing = 10f;
    public Transform? lookAtTarget;
    public Transform? konumNesne;
    public Transform? sideView;
    public AdvancedOptions advancedOptions = new();
    private bool m_ShowingSideView;

    /// <summary>True while the side view's key has cut the camera to the side view.</summary>
    public bool ShowingSideView => m_ShowingSideView;
    public Transform[] kameraKonumlari = [];
    public int aktif;

    protected override void OnStart() => smoothing = 2f;

    protected override void OnFrame()
    {
        if (ControlBindings.Pressed(Runtime.Input, ControlAction.SideView) && !mainKontrol3.PlayFrozen(Runtime))
            m_ShowingSideView = !m_ShowingSideView;
        if (advancedOptions.updateCameraInUpdate)
            UpdateCamera();
    }

    protected override void OnPhysicsStep()
    {
        if (advancedOptions.updateCameraInFixedUpdate)
            UpdateCamera();
    }

    protected override void OnAfterFrame()
    {
        if (advancedOptions.updateCameraInLateUpdate)
            UpdateCamera();
    }

    /// <summary>One step of the glide, with the step time of the hook that runs it.</summary>
    public void UpdateCamera()
    {
        if (m_ShowingSideView && sideView is not null)
        {
            Transform.SetPositionAndRotation(sideView.Position, sideView.Rotation);
            return;
        }
        float t = Math.Clamp(Runtime.Time.DeltaTime * smoothing, 0f, 1f);
        // Until the vehicle wiring hands over an anchor the camera stays where the scene put it.
        if (konumNesne is not null)
            Transform.Position = Vector3.Lerp(Transform.Position, konumNesne.Position, t);
        if (lookAtTarget is not null)
            Transform.LookAt(lookAtTarget.Position, Vector3.UnitY);
    }

    public void sayisiniBelirle() { }
}

using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Turns its camera round a target under a pointer drag (not one that began on an interface
/// element) and zooms it with the wheel (or a middle-button drag with Alt and Control held); left
/// alone for a while it starts turning by itself, slowly gathering speed. Its speeds are per frame: the fixed physics step enters every law.
/// Enabling it takes up the orbit from wherever the camera is.
/// </summary>
public class SmoothCameraOrbit : Behaviour
{
    private const float Step = GameTime.PhysicsStep;

    public Transform? target;
    public Vector3 targetOffset;
    public float distance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomRate = 40;
    public float panSpeed = 0.3f;
    public float zoomDampening = 5f;
    public float autoRotate = 1f;

    private float xDeg;
    private float yDeg;
    private float currentDistance;
    private float desiredDistance;
    private Quaternion currentRotation;
    private Quaternion desiredRotation;
    private Quaternion rotation;
    private Vector3 position;
    private float idleTimer;
    private float idleSmooth;

    private bool _started;

    protected override void OnStart()
    {
        _started = true;
        Init();
    }

    protected override void OnEnabled()
    {
        if (_started)
            Init();
    }

    private void Init()
    {
        if (target is null)
        {
            var made = Runtime.CreateObject("Cam Target");
            made.Transform.Position = Transform.Position + Transform.Forward * distance;
            target = made.Transform;
        }
        currentDistance = desiredDistance = distance;
        position = Transform.Position;
        rotation = currentRotation = desiredRotation = Transform.Rotation;
        // The camera's own yaw and pitch, with their signs: a camera turned left or looking up
        // keeps its view instead of flipping to the mirror angle.
        var forward = Transform.Forward;
        xDeg = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        yDeg = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * (180f / MathF.PI);
        position = target.Position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance + targetOffset);
    }

    protected override void OnAfterFrame()
    {
        var input = Runtime.Input;
        if (input.GetPointerButton(2) && input.GetKey(Key.LeftAlt) && input.GetKey(Key.LeftControl))
        {
            desiredDistance -= input.GetAxis("Mouse Y") * Step * zoomRate * 0.125f * MathF.Abs(desiredDistance);
        }
        // A press on a button of the panel in front is the button's, not a turn of the view.
        else if (input.GetPointerButton(0) && !Runtime.Interface.HoldsPointer(0))
        {
            xDeg += input.GetAxis("Mouse X") * xSpeed * Step;
            yDeg -= input.GetAxis("Mouse Y") * ySpeed * Step;
            Turn(Step * zoomDampening);
            idleTimer = 0f;
            idleSmooth = 0f;
        }
        else
        {
            idleTimer += Step;
            if (idleTimer > autoRotate && autoRotate > 0f)
            {
                idleSmooth = Math.Clamp(idleSmooth + (idleSmooth + Step) * 0.005f, 0f, 1f);
                xDeg += xSpeed * 0.001f * idleSmooth;
            }
            Turn(Step * zoomDampening * 2f);
        }

        desiredDistance -= input.GetAxis("Mouse ScrollWheel") * Step * zoomRate * MathF.Abs(desiredDistance);
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance += (desiredDistance - currentDistance) * Math.Clamp(Step * zoomDampening, 0f, 1f);
        position = target!.Position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance + targetOffset);
        Transform.Position = position;
    }

    private void Turn(float fraction)
    {
        yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        desiredRotation = Rotations.Euler(yDeg, xDeg, 0f);
        currentRotation = Transform.Rotation;
        rotation = Quaternion.Lerp(currentRotation, desiredRotation, Math.Clamp(fraction, 0f, 1f));
        Transform.Rotation = rotation;
    }

    private static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}

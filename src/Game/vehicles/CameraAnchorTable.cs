using System.Numerics;

namespace TightSpot.Game;

/// <summary>
/// Where the camera anchor sits on each vehicle (local to its parent, metres): straight ahead,
/// wheel far left, wheel far right, each forward and reversing. Left and right are not always
/// negative and positive x; the values apply exactly as listed.
/// </summary>
public static class CameraAnchorTable
{
    /// <summary>One vehicle's six anchor positions, in the order the steering wheel's fields declare them.</summary>
    public readonly record struct Set(Vector3 normal, Vector3 normal_geri, Vector3 sol, Vector3 sol_geri, Vector3 sag, Vector3 sag_geri);

    public static readonly Set Hback = new(V(0.04f, 3.797f, -2.085f), V(0.04f, 4.797f, -2.085f), V(-1.04f, 3.797f, -2.085f), V(-1.04f, 4.797f, -2.085f), V(1.04f, 3.797f, -2.085f), V(1.04f, 4.797f, -2.085f));
    public static readonly Set Minibus = new(V(-0.358f, 2.85f, -1.497f), V(-0.358f, 3.55f, -3.497f), V(-1.958f, 2.85f, -1.497f), V(-1.958f, 3.55f, -3.497f), V(1.242f, 2.85f, -1.497f), V(1.242f, 3.55f, -3.497f));
    public static readonly Set Minikamyon = new(V(-0.14f, 5.22f, -1.87f), V(-0.14f, 7.22f, -4.87f), V(-1.914f, 5.22f, -1.87f), V(-1.914f, 7.22f, -4.87f), V(1.974f, 5.22f, -1.87f), V(1.974f, 7.22f, -4.87f));
    public static readonly Set Pickup = new(V(-0.59f, 4f, -2.5f), V(-0.59f, 5f, -5f), V(-2.39f, 4f, -2.5f), V(-2.39f, 5f, -5f), V(1.21f, 4f, -2.5f), V(1.21f, 5f, -5f));
    public static readonly Set Sedan = new(V(-0.607f, 2.822f, -1.5f), V(-0.607f, 6.822f, -1.5f), V(-2.5f, 2.822f, -1.5f), V(-2.5f, 6.822f, -1.5f), V(1.307f, 2.822f, -1.5f), V(1.307f, 6.822f, -2.5f));
    public static readonly Set Klasik = new(V(-0.009f, -1.8f, 3f), V(-0.009f, -2f, 6f), V(1.9f, -1.8f, 3f), V(-1.9f, -2f, 6f), V(-1.909f, -1.8f, 3f), V(1.909f, -2f, 6f));
    public static readonly Set Midibus = new(V(0.286f, 7.62f, -3.77f), V(0.286f, 10.62f, -3.77f), V(-2.586f, 7.62f, -3.77f), V(-2.586f, 10.62f, -3.77f), V(2.986f, 7.62f, -3.77f), V(2.986f, 10.62f, -3.77f));
    public static readonly Set Kamyon = new(V(0.008f, 3.438f, 1.971f), V(0.008f, 4.138f, 2.211f), V(2.008f, 3.438f, 1.971f), V(2.008f, 4.138f, 2.211f), V(-2f, 3.438f, 1.971f), V(-2f, 4.138f, 2.211f));
    public static readonly Set Tir = new(V(-0.515f, 7.551f, -1.586f), V(-0.515f, 10.551f, -0.586f), V(-3.815f, 7.551f, -1.586f), V(-3.815f, 10.551f, -0.586f), V(2.815f, 7.551f, -2.386f), V(2.815f, 10.551f, -0.386f));
    public static readonly Set KasaliKamyon = new(V(0.007413586f, 4.438f, 2.611048f), V(0.007413586f, 5.438f, 6.611048f), V(2.0074136f, 4.438f, 2.611048f), V(1.0074136f, 5.438f, 6.611048f), V(-2.0074136f, 4.438f, 2.611048f), V(-1.0074136f, 5.438f, 6.611048f));
    public static readonly Set KasaliTir = new(V(-0.5f, 6.55f, -5.71f), V(-0.5f, 6.55f, -12.71f), V(-2.5f, 6.55f, -3.71f), V(-1.5f, 6.55f, -12.71f), V(1.5f, 6.55f, -3.71f), V(0.5f, 6.55f, -12.71f));

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}

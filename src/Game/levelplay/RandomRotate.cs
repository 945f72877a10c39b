using System.Collections;
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Tumbles a prop: every <see cref="rotateEverySecond"/> seconds it picks a random orientation and
/// swings quickly towards it, settling well before the next pick.
/// </summary>
public class RandomRotate : Behaviour
{
    private Quaternion rotTarget = Quaternion.Identity;
    public float rotateEverySecond = 1f;
    private float lerpCounter;
    private Quaternion rotCache;

    protected override void OnStart()
    {
        randomRot();
        // A period of 0 (or less) would pick without end in one frame: the start's pick stands.
        if (rotateEverySecond > 0f)
            StartSequence(PickEvery(new WaitSeconds(rotateEverySecond)));
    }

    private IEnumerator PickEvery(WaitSeconds period)
    {
        while (true)
        {
            randomRot();
            yield return period;
        }
    }

    public void randomRot()
    {
        rotTarget = UniformRotation(Runtime.Random);
        rotCache = Transform.Rotation;
        lerpCounter = 0f;
    }

    protected override void OnFrame()
    {
        float fraction = Math.Clamp(lerpCounter * Runtime.Time.ScaledFrameTime, 0f, 1f);
        var current = Transform.Rotation;
        // The short way round: q and −q are the same orientation, and halfway between them is no rotation at all.
        var target = Quaternion.Dot(current, rotTarget) < 0f ? Quaternion.Negate(rotTarget) : rotTarget;
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(current, target, fraction));
        lerpCounter += 1f;
    }

    /// <summary>A rotation drawn evenly from all orientations (three uniform numbers on the unit 4-sphere).</summary>
    private static Quaternion UniformRotation(RandomSource random)
    {
        float u1 = random.Value, u2 = random.Value * 2f * MathF.PI, u3 = random.Value * 2f * MathF.PI;
        float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
        return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
    }
}

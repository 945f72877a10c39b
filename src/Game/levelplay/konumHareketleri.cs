using System.Collections;
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Keeps a prop drifting slowly round where it started: ten seconds to a second point, ten to a
/// third, ten back, for ever, in game time. The scene ticks the flag of its level's vehicle, which
/// picks the two offsets.
/// </summary>
public class konumHareketleri : Behaviour
{
    /// <summary>Seconds each leg of the drift takes.</summary>
    public const float LegSeconds = 10f;

    private enum Point { First, Second, Third }

    public bool hback, minibus, minikamyon, pickup, sedan, klasik, midibus, kamyon, tir, kasalitir, kasalikamyon;
    private Vector3 ilkkonum;
    private Vector3 ikincikonum;
    private Vector3 ucuncukonum;

    protected override void OnStart()
    {
        // One chain of legs per ticked flag; the last ticked flag's points are the ones they all head for.
        foreach (var (ticked, toSecond, toThird) in Offsets())
        {
            if (!ticked)
                continue;
            ilkkonum = Transform.Position;
            ikincikonum = ilkkonum + toSecond;
            ucuncukonum = ikincikonum + toThird;
            StartSequence(Chain(Point.Second));
        }
    }

    private (bool, Vector3, Vector3)[] Offsets() =>
    [
        (hback, new(0.5f, -0.5f, -3f), new(0.4f, 0.4f, 0f)),
        (minibus, new(1f, -1f, -2f), new(-0.4f, -0.4f, 2f)),
        (minikamyon, new(0.6f, 0.5f, -2f), new(-0.4f, -0.4f, 2f)),
        (pickup, new(0.7f, -0.3f, -0.5f), new(-0.9f, -0.7f, 0.5f)),
        (sedan, new(1f, -0.5f, -2f), new(-0.4f, -0.4f, 2f)),
        (klasik, new(1f, -1f, -2f), new(-0.4f, 0.9f, 2f)),
        (midibus, new(1f, 1f, -2f), new(-0.4f, 0.9f, 2f)),
        (kamyon, new(1f, 0.7f, -2f), new(-0.4f, 0.9f, 2f)),
        (tir, new(1f, 0.7f, -2f), new(-0.4f, -0.6f, 2f)),
        (kasalitir, new(1f, 1.7f, -1f), new(-0.4f, -0.6f, 2f)),
        (kasalikamyon, new(0.4f, 2.4f, -0.8f), new(-0.4f, 1.3f, 1.3f)),
    ];

    /// <summary>
    /// The legs one after another, for ever: each from wherever the prop is to its point's current
    /// value. A leg ends on the first frame that finds its progress at 1, and the next one takes
    /// its first step in that same frame. One sequence for the whole chain, so drifting props cost
    /// no allocation leg after leg.
    /// </summary>
    private IEnumerator Chain(Point towards)
    {
        while (true)
        {
            var from = Transform.Position;
            float t = 0f;
            while (t < 1f)
            {
                t += Runtime.Time.ScaledFrameTime / LegSeconds;
                Transform.Position = Vector3.Lerp(from, Target(towards), MathF.Min(t, 1f));
                yield return null;
            }
            if (towards == Point.Third)
                Runtime.Log.Write("tamam3!!!");
            towards = towards switch { Point.Second => Point.Third, Point.Third => Point.First, _ => Point.Second };
        }
    }

    private Vector3 Target(Point point) => point switch
    {
        Point.Second => ikincikonum,
        Point.Third => ucuncukonum,
        _ => ilkkonum,
    };
}

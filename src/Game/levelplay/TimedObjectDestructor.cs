using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Removes its object (an effect that has played) a set time after it appears; its children may stay.</summary>
public class TimedObjectDestructor : Behaviour
{
    public float timeOut = 1f;
    public bool detachChildren;

    protected override void OnWake() => StartSequence(After(timeOut));

    private IEnumerator After(float seconds)
    {
        yield return new WaitSeconds(seconds);
        DestroyNow();
    }

    public void DestroyNow()
    {
        if (detachChildren)
        {
            var children = Transform.Children;
            while (children.Count > 0)
                children[^1].SetParent(null);
        }
        Owner.Destroy();
    }
}

using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>A slow zoom-in: the object grows a little every physics step until its scale reaches 1.2.</summary>
public class yaklastirma : Behaviour
{
    protected override void OnPhysicsStep()
    {
        if (Transform.LocalScale.X <= 1.2f)
            Transform.LocalScale += new Vector3(0.0003f);
    }
}

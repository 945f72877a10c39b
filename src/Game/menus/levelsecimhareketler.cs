using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A decoration's one scripted drift in three phases: right until x reaches 0.17, a jump and a
/// long sink until y reaches −0.4, a jump and a rise until y reaches 1.4, where it stays. The
/// steps are per physics step, in the parent's units.
/// </summary>
public class levelsecimhareketler : Behaviour
{
    private bool durum1;
    private bool durum2;
    private bool ilkbitti;
    private bool son;

    protected override void OnPhysicsStep()
    {
        if (son)
            return;
        var p = Transform.LocalPosition;
        if (!durum1 && !ilkbitti)
            p += new Vector3(0.003f, 0.0004f, 0.0003f);
        if (durum1)
            p -= new Vector3(0.003f, 0.003f, 0.0003f);
        if (durum2)
            p += new Vector3(0.003f, 0.003f, 0.0003f);
        if (p.X >= 0.17f && !durum1)
        {
            p = new Vector3(0.17f, 2.01946f, -1.8f);
            durum1 = true;
        }
        if (p.Y <= -0.4f && !durum2)
        {
            p = new Vector3(-2.5f, -0.4f, -2.071f);
            durum1 = false;
            durum2 = true;
            ilkbitti = true;
        }
        if (durum2 && p.Y >= 1.4f)
            son = true;
        Transform.LocalPosition = p;
    }
}

using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Makes a rendered thing blink between full brightness and its normally lit look every 0.7 s.
/// The highlight plane over a bay goes after 10 seconds of play, except in the first level,
/// where the player still needs it.
/// </summary>
public class yanson : Behaviour
{
    private static readonly WaitSeconds Period = new(0.7f);

    public string shader1 = "";
    public string shader2 = "";
    private float sayi;
    private MeshRenderer? _renderer;

    protected override void OnStart()
    {
        sayi = 0f;
        shader1 = MaterialLook.UnlitTransparent;
        shader2 = MaterialLook.TransparentDiffuse;
        _renderer = Owner.GetComponent<MeshRenderer>();
        StartSequence(Blink());
        SetLook(shader1);
    }

    protected override void OnPhysicsStep()
    {
        if (sayi <= 10f)
            sayi += Runtime.Time.FixedDeltaTime;
        if (sayi >= 10f && Owner.Name == Roster.Objects.HighlightPlane && Runtime.Scenes.ActiveName != Roster.Scenes.FirstLevel)
            Owner.SetActive(false);
    }

    private IEnumerator Blink()
    {
        yield return Period;
        while (true)
        {
            SetLook(shader1);
            yield return Period;
            SetLook(shader2);
            yield return Period;
        }
    }

    private void SetLook(string look)
    {
        if (_renderer is not null)
            _renderer.Material.Look = look;
    }
}

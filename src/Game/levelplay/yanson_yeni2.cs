/*
 * One endless sequence started in OnStart swaps the target's sprite between siyah and mavi,
 * waiting before each swap, so the picture already there stays for the first 0.35 s.
 */
using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Blinks the picture of another object for ever, 0.35 s a look: the eye-catcher on an offer.</summary>
public class yanson_yeni2 : Behaviour
{
    public string siyah = "";
    public string mavi = "";
    private float rasgele;
    public SceneObject? reklamci;

    private WaitSeconds? _period;

    protected override void OnStart()
    {
        rasgele = 0.35f;
        _period = new WaitSeconds(rasgele);
        StartSequence(Blink());
    }

    private IEnumerator Blink()
    {
        // Looked up once, before the loop: assigning reklamci later changes nothing, and without
        // an image the loop runs on idle.
        var image = reklamci?.GetComponent<UiImage>();
        while (true)
        {
            yield return _period;
            if (image is not null)
                image.Sprite = siyah;
            yield return _period;
            if (image is not null)
                image.Sprite = mavi;
        }
    }
}

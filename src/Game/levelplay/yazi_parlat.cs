/*
 * OnStart builds one reusable wait and starts an endless sequence that hands beyaz and yesil in
 * turn to Paint, which keeps text and picture in step.
 */
using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Flashes its own text and a picture between two colours for ever, a quarter second a look.</summary>
public class yazi_parlat : Behaviour
{
    public Color beyaz = Color.White;
    public Color yesil = Color.Green;
    public UiImage? cizim;
    private float rasgele;

    private WaitSeconds? _period;

    protected override void OnStart()
    {
        rasgele = 0.25f;
        // Must exist before Blink yields it; rasgele is read only here, so changing it later
        // leaves the pace alone.
        _period = new WaitSeconds(rasgele);
        StartSequence(Blink());
    }

    private IEnumerator Blink()
    {
        var text = Owner.GetComponent<UiText>();
        while (true)
        {
            yield return _period;
            Paint(text, beyaz);
            yield return _period;
            Paint(text, yesil);
        }
    }

    /// <summary>
    /// Either target may be missing; the other still flashes.
    /// </summary>
    private void Paint(UiText? text, Color colour)
    {
        if (text is not null)
            text.Color = colour;
        if (cizim is not null)
            cizim.Color = colour;
    }
}

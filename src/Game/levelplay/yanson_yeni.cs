using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Blinks its own picture three times (0.4 s a look, ending on <see cref="mavi"/>) to hint that
/// the button can be pressed. Setting <see cref="dokundumu"/> or switching the behaviour off
/// stops it where it is: the change that was waiting is dropped too, so a still picture set by
/// whoever stopped it stays.
/// </summary>
public class yanson_yeni : Behaviour
{
    public string siyah = "";
    public string mavi = "";
    private float rasgele;
    public bool dokundumu;

    private WaitSeconds? _period;

    protected override void OnStart()
    {
        rasgele = 0.4f;
        _period = new WaitSeconds(rasgele);
        StartSequence(Blink());
    }

    protected override void OnDisabled() => StopAllSequences();

    private IEnumerator Blink()
    {
        if (dokundumu)
            yield break;
        var image = Owner.GetComponent<UiImage>();
        for (int blink = 0; blink < 3; blink++)
        {
            yield return _period;
            if (dokundumu)
                yield break;
            image!.Sprite = siyah;
            yield return _period;
            if (dokundumu)
                yield break;
            image!.Sprite = mavi;
        }
    }
}

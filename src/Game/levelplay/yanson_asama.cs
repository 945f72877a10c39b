using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>A text that turns from black to green every half second while its companion object blinks in and out.</summary>
public class yanson_asama : Behaviour
{
    private static readonly WaitSeconds Half = new(0.5f);
    private static readonly Color Off = new(0f, 0f, 0f, 1f);
    private static readonly Color On = new(0.14509805f, 1f, 0f, 1f);

    public SceneObject? yazi;
    public UiText? yazi1;

    protected override void OnStart() => StartSequence(yakipson());

    private IEnumerator yakipson()
    {
        while (true)
        {
            yazi?.SetActive(false);
            if (yazi1 is not null)
                yazi1.Color = Off;
            yield return Half;
            yazi?.SetActive(true);
            if (yazi1 is not null)
                yazi1.Color = On;
            yield return Half;
        }
    }
}

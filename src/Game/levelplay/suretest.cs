using System.Globalization;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A timing check for developers: counts seconds in physics steps and shows a random limit of
/// 10 to 17 seconds on a big button; each time the count passes the limit it starts again with a
/// new limit of 10 to 14. The button does nothing.
/// </summary>
/// <remarks>
/// The elapsed time goes to the developer log once per round, when the limit is passed, rather
/// than every physics step: fifty lines a second would grow the log without bound.
/// </remarks>
public class suretest : Behaviour
{
    private static readonly Rect ButtonArea = new(25f, 25f, 250f, 250f);

    private float frensure;
    private int limit;
    private string _caption = "";

    protected override void OnStart() => SetLimit(Runtime.Random.Range(10, 18));

    protected override void OnPhysicsStep() => frensure += Runtime.Time.FixedDeltaTime;

    protected override void OnInterfacePass(ImmediateGui gui)
    {
        // A big number on a big button, readable at a glance; what is drawn after keeps its own size.
        int size = gui.FontSize;
        gui.FontSize = 64;
        gui.Button(ButtonArea, _caption);
        gui.FontSize = size;
        if (frensure <= limit)
            return;
        Runtime.Log.Write(string.Create(CultureInfo.InvariantCulture, $"suretest: {frensure:0.00} s passed the limit of {limit} s"));
        frensure = 0f;
        SetLimit(Runtime.Random.Range(10, 15));
    }

    private void SetLimit(int seconds)
    {
        limit = seconds;
        _caption = seconds.ToString(CultureInfo.InvariantCulture);
    }
}

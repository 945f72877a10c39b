using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The background music, kept from the first scene that brings it to the end of the game. Every
/// scene that holds a copy may bring it along: the copy removes itself at once, so one tune plays
/// whatever the route. The music fades in on the splash.
/// </summary>
public class MyAppSingleton : Behaviour
{
    private static MyAppSingleton? instance;

    public static MyAppSingleton? Instance => instance;

    private AudioSource? _source;

    protected override void OnWake()
    {
        _source = Owner.GetComponent<AudioSource>();
        if (_source is not null)
            _source.Volume = 0.2f;
        // A music object of a runtime that has gone (a finished test, say) is no rival; one of
        // another runtime running beside this one (tests in parallel) is not this game's either,
        // so the one this runtime already keeps is looked for by itself.
        if (instance is not null && instance != this && instance.Runtime == Runtime && !instance.Owner.IsRemoved
            || instance is not null && instance.Runtime != Runtime && KeptElsewhereInThisRuntime())
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
    }

    private bool KeptElsewhereInThisRuntime()
    {
        var found = new List<MyAppSingleton>();
        Runtime.FindComponents(found);
        return found.Exists(m => m != this && !m.Owner.IsRemoved && m.Owner.KeptAcrossLoads);
    }

    protected override void OnPhysicsStep()
    {
        string scene = Runtime.Scenes.ActiveName;
        if ((scene == Roster.Scenes.Splash || scene == Roster.Scenes.Levels) && _source is { Volume: <= 0.13f })
            _source.Volume += 0.001f;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}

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
        if (SurvivorOfEarlierScene() is not null)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
    }

    // The rival is looked for in this game's own objects, not only in the static: a process may run
    // several games at once (the tests do), and one game's music must not silence another's.
    private MyAppSingleton? SurvivorOfEarlierScene()
    {
        foreach (var other in Runtime.Objects)
            if (other != Owner && !other.IsRemoved && !other.IsDestroyed && other.KeptAcrossLoads && other.GetComponent<MyAppSingleton>() is { } music)
                return music;
        return null;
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

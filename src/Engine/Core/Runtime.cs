namespace TightSpot.Engine;

/// <summary>
/// One running game: its clocks, input, scenes, objects and services. Tests make their own; the
/// desktop host makes one and calls <see cref="Frame"/> once per displayed frame.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>More physics steps than this in one frame are dropped, so a slow frame cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private readonly List<SceneObject> _objects = new();
    private readonly ObjectNameIndex _names = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<SceneObject> _toDestroy = new();
    private long _creationCounter;
    private float _physicsAccumulator;

    /// <param name="catalogue">The scenes this game can load.</param>
    /// <param name="log">The developer log; one kept in memory when omitted.</param>
    /// <param name="preferences">The preference store; an empty one in memory when omitted (tests).</param>
    /// <param name="seed">The seed of the game's random numbers.</param>
    public Runtime(SceneCatalogue? catalogue = null, DeveloperLog? log = null, PreferenceStore? preferences = null, int seed = 0)
    {
        Log = log ?? new DeveloperLog();
        Preferences = preferences ?? new PreferenceStore(null, Log);
        Time = new GameTime();
        Input = new InputState();
        Screen = new ScreenInfo();
        Random = new RandomSource(seed);
        MainThread = new MainThreadQueue();
        Sequences = new SequenceScheduler(Time, Log);
        Scenes = new SceneManager(catalogue ?? new SceneCatalogue(), Log);
        Interface = new InterfaceSystem(this);
        Tweens = new TweenRunner(Time, Log);
        Clips = new ClipLibrary(Log);
        Sprites = new SpriteLibrary();
        Physics = new PhysicsWorld(Log);
    }

    public GameTime Time { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public SceneManager Scenes { get; }
    public SequenceScheduler Sequences { get; }
    public DeveloperLog Log { get; }
    public PreferenceStore Preferences { get; }
    public RandomSource Random { get; }
    public MainThreadQueue MainThread { get; }
    public InterfaceSystem Interface { get; }
    public TweenRunner Tweens { get; }
    public ClipLibrary Clips { get; }
    public SpriteLibrary Sprites { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>The ad networks of this platform; empty until something installs them.</summary>
    public AdNetworks Ads { get; } = new();

    /// <summary>The system's language; the desktop reads it from the locale, a test sets the one it needs.</summary>
    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    /// <summary>The scene's light, fog and the renderers, cameras and lights the host draws with.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>Fullscreen and the 3D render scale as the player set them; the host applies them.</summary>
    public DisplayState Display { get; } = new();

    /// <summary>The music and effects volumes as the player set them; the host's sound device applies them.</summary>
    public AudioMix Mix { get; } = new();

    /// <summary>True while a scene builder runs: objects it makes wake together when it is done.</summary>
    public bool IsBuildingScene { get; private set; }

    /// <summary>Every live object in creation order, the inactive ones too.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name, NextCreationIndex());
        _objects.Add(created);
        _names.Add(created);
        if (parent is not null)
            created.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // Outside a scene build an object is live at once: what is added to it wakes right away.
        if (!IsBuildingScene)
            created.ApplyActivation();
        return created;
    }

    /// <summary>The first active object with exactly this name, in creation order, or null.</summary>
    public SceneObject? Find(string name)
    {
        if (_names.Named(name) is { } named)
            foreach (var candidate in named)
                if (!candidate.IsRemoved && candidate.ActiveInHierarchy)
                    return candidate;
        return null;
    }

    /// <summary>Like <see cref="Find"/>, but inactive objects count too (tools and tests).</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        if (_names.Named(name) is { } named)
            foreach (var candidate in named)
                if (!candidate.IsRemoved)
                    return candidate;
        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var candidate in _objects)
            if (candidate.Tag == tag && !candidate.IsRemoved && candidate.ActiveInHierarchy)
                return candidate;
        return null;
    }

    /// <summary>Adds every component of type T on active objects to <paramref name="results"/>.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        foreach (var candidate in _objects)
            if (!candidate.IsRemoved && candidate.ActiveInHierarchy)
                candidate.GetComponents(results);
    }

    /// <summary>Runs frames of a fixed length, for tests and the headless host.</summary>
    public void Step(int frames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
            Frame(frameSeconds);
    }

    /// <summary>
    /// One frame, phase by phase. The order is a rule the game relies on: a pending scene load,
    /// starts (a time scale they set holds for the whole frame), physics steps (each with its collision and trigger callbacks), pointer events, the focus keys,
    /// frame hooks, timed sequences, tweens and posted work, after-frame hooks, the interface
    /// pass, the objects destroyed during the frame, and last the preference file if it changed
    /// (so it is written at most once a frame).
    /// </summary>
    public void Frame(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        Input.BeginFrame(Time.UnscaledDeltaTime);

        ApplyPendingSceneLoad();
        StartNewBehaviours();
        Time.ApplyScaleSetThisFrame();
        RunPhysicsSteps();
        Interface.DispatchPointerEvents();
        Interface.NavigateFocus();
        RunFrameHooks();
        Sequences.ResumeAll();
        Tweens.Update(Time.UnscaledDeltaTime);
        MainThread.RunPending(Log);
        RunAfterFrameHooks();
        RunInterfacePass();
        DestroyScheduled();
        Preferences.FlushIfChanged();
    }

    private void ApplyPendingSceneLoad()
    {
        if (!Scenes.TryTakePendingLoad(out int index))
            return;

        foreach (var existing in _objects)
            if (!existing.KeptAcrossLoads && existing.Transform.Parent is null)
                existing.Remove();
        PurgeRemoved();

        Scenes.SetActive(index);
        // The sky is the outdoor scene's own: a scene that sets none is drawn against its clear colour.
        RenderSettings.SkyColor = null;
        int firstNew = _objects.Count;
        IsBuildingScene = true;
        try
        {
            Scenes.Catalogue.Build(index, this);
        }
        catch (Exception e)
        {
            Log.Error($"building scene \"{Scenes.ActiveName}\" failed: {e}");
            Scenes.ReportBuildError(e.Message);
            BuildFailureScreen(firstNew, e);
        }
        finally
        {
            IsBuildingScene = false;
        }

        // Every object of the new scene exists now; wake the active ones in creation order.
        for (int i = firstNew; i < _objects.Count; i++)
            if (_objects[i].Transform.Parent is null)
                _objects[i].ApplyActivation();
    }

    /// <summary>
    /// A half-built scene is worse than none: it draws black and its behaviours fail every frame.
    /// Its objects go, and the catalogue's error screen takes its place.
    /// </summary>
    private void BuildFailureScreen(int firstNew, Exception error)
    {
        RemoveObjectsFrom(firstNew);
        try
        {
            Scenes.Catalogue.BuildFailureScreen(this, Scenes.ActiveName, error);
        }
        catch (Exception screenError)
        {
            Log.Error($"the error screen for scene \"{Scenes.ActiveName}\" failed too: {screenError}");
            RemoveObjectsFrom(firstNew);
        }
    }

    private void RemoveObjectsFrom(int first)
    {
        for (int i = first; i < _objects.Count; i++)
        {
            var doomed = _objects[i];
            doomed.Remove();
            doomed.Transform.Parent?.RemoveChild(doomed.Transform);
        }
        PurgeRemoved();
    }

    private void StartNewBehaviours()
    {
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.Started || !behaviour.IsActiveAndEnabled)
                continue;
            behaviour.Started = true;
            Guard(behaviour, 0, static (b, _) => b.OnStart());
        }
    }

    private void RunPhysicsSteps()
    {
        _physicsAccumulator += Time.ScaledFrameTime;
        int steps = 0;
        while (_physicsAccumulator >= GameTime.PhysicsStep && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= GameTime.PhysicsStep;
            steps++;
            RunPhysicsStep();
        }
        if (steps == MaxPhysicsStepsPerFrame)
            _physicsAccumulator = Math.Min(_physicsAccumulator, GameTime.PhysicsStep);
    }

    private void RunPhysicsStep()
    {
        Time.EnterPhysicsStep();
        try
        {
            int count = _behaviours.Count;
            for (int i = 0; i < count; i++)
            {
                var behaviour = _behaviours[i];
                if ((behaviour.Hooks & FrameHooks.PhysicsStep) != 0 && behaviour.Started && behaviour.IsActiveAndEnabled)
                    Guard(behaviour, 0, static (b, _) => b.OnPhysicsStep());
            }
            Physics.Step(Time.FixedDeltaTime);
        }
        finally
        {
            Time.LeavePhysicsStep();
        }
    }

    private void RunFrameHooks()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if ((behaviour.Hooks & FrameHooks.Frame) != 0 && behaviour.Started && behaviour.IsActiveAndEnabled)
                Guard(behaviour, 0, static (b, _) => b.OnFrame());
        }
    }

    private void RunAfterFrameHooks()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if ((behaviour.Hooks & FrameHooks.AfterFrame) != 0 && behaviour.Started && behaviour.IsActiveAndEnabled)
                Guard(behaviour, 0, static (b, _) => b.OnAfterFrame());
        }
    }

    private void RunInterfacePass()
    {
        var gui = Interface.Gui;
        gui.BeginPass();
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if ((behaviour.Hooks & FrameHooks.InterfacePass) != 0 && behaviour.Started && behaviour.IsActiveAndEnabled)
                Guard(behaviour, gui, static (b, g) => b.OnInterfacePass(g));
        }
        gui.EndPass();
    }

    private void DestroyScheduled()
    {
        if (_toDestroy.Count == 0)
            return;
        // Destroying may destroy more (a destroyed hook cleaning up); those go in the same pass.
        for (int i = 0; i < _toDestroy.Count; i++)
        {
            var doomed = _toDestroy[i];
            doomed.Remove();
            doomed.Transform.Parent?.RemoveChild(doomed.Transform);
        }
        _toDestroy.Clear();
        PurgeRemoved();
    }

    private void PurgeRemoved()
    {
        _names.RemoveRemoved(_objects);
        _objects.RemoveAll(static o => o.IsRemoved);
        _behaviours.RemoveAll(static b => b.Owner.IsRemoved);
    }

    internal void Renamed(SceneObject renamed, string oldName) => _names.Rename(renamed, oldName);

    internal void ScheduleDestroy(SceneObject doomed) => _toDestroy.Add(doomed);

    internal long NextCreationIndex() => ++_creationCounter;

    internal void Register(Component component)
    {
        if (component is Behaviour behaviour)
            _behaviours.Add(behaviour);
    }

    /// <summary>Runs a hook; an exception in one behaviour is logged and the frame goes on.</summary>
    internal void Guard<TState>(Behaviour behaviour, TState state, Action<Behaviour, TState> hook)
    {
        try
        {
            hook(behaviour, state);
        }
        catch (Exception e)
        {
            Log.Error($"{behaviour.GetType().Name} on \"{behaviour.Owner.Name}\": {e}");
        }
    }

    /// <summary>Writes what the preference file still lacks and closes the log; the host calls it at quit.</summary>
    public void Dispose()
    {
        Preferences.Flush();
        Physics.Dispose();
        Log.Dispose();
    }
}

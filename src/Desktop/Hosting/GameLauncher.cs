using TightSpot.Content;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Desktop;

/// <summary>Builds the runtime the options describe, picks the host and runs the game or the script to the end.</summary>
internal static class GameLauncher
{
    /// <summary>The exit code of a headless run without a script whose scene could not be built.</summary>
    public const int ExitSceneNotBuilt = 4;

    /// <summary>A script is read a line at a time, so this is no memory cap: a script of more is no test anyone wrote.</summary>
    private const long MaxScriptBytes = 16 * 1024 * 1024;

    public static int Run(LaunchOptions options, TextWriter output)
    {
        using var stop = new StopSignal();
        var services = ServiceSettingsFile.Read(ServiceSettingsFile.DefaultPath);
        var catalogue = GameScenes.Create();
        string scene = options.Scene ?? catalogue.Names[0];
        if (catalogue.IndexOf(scene) < 0)
            throw new CommandLineError($"--scene: no scene \"{scene}\" (the scenes are {string.Join(", ", catalogue.Names)})");
        using var script = OpenScript(options.Script);

        string folder = DataFolder.Resolve(options.DataDirectory);
        var log = new DeveloperLog(Path.Combine(folder, DataFolder.LogFileName));
        if (log.Problem is { } logProblem)
            Console.Error.WriteLine($"warning: {logProblem}; the developer log is kept in memory");
        var preferences = new PreferenceStore(Path.Combine(folder, DataFolder.PreferencesFileName), log, mergeRule: ProgressMerging.Rule);
        stop.BeforeForcedExit = preferences.Flush;
        if (options.Stage is int stage)
            preferences.SetInt(Roster.Keys.StageNumber, stage);
        var runtime = new Runtime(catalogue, log, preferences, options.Seed);
        runtime.RenderSettings.ShadowMaps = options.Shadows;
        runtime.RenderSettings.Presented = !options.Headless;
        runtime.Language = SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable);
        GameSounds.Register(runtime.Clips);
        ControlBindings.Load(runtime);
        ZevGlobals.Install(ServiceSettingsFile.Load(services, log, Console.Error), runtime, new DesktopLinkOpener(log, mayOpen: !options.Headless && script is null), folder);
        SettingsMirror.Install(runtime);
        var ads = GameScenes.InstallAds<SimulatedAdNetworks>(runtime, options.AdsOff);
        // A headless run goes thousands of frames a second, so a worker thread's events would land
        // an unknown number of frames late: there they come from the frame, and a run repeats.
        ads.workerThread = !options.Headless;
        runtime.Scenes.Load(scene);

        using GameHost host = options.Headless
            ? new HeadlessHost(runtime, options.FrameTime ?? HeadlessHost.DefaultFrameSeconds)
            : new WindowHost(runtime, options);
        stop.Stopping = host.AskToStop;
        if (stop.Requested)
            host.AskToStop();
        if (options.Autopilot)
            GameScenes.StartAutopilot(runtime);
        if (script is not null)
            return new ScriptRunner(host, output).Run(script);
        return Play(host, () => false);
    }

    /// <summary>
    /// Runs frames until the window closes or a stop is asked for. In a window a scene that could
    /// not be built shows its error screen and the player goes back from there; headless, with
    /// nobody to read it, the run ends.
    /// </summary>
    internal static int Play(GameHost host, Func<bool> stopRequested)
    {
        while (!host.CloseRequested && !stopRequested())
        {
            host.RunFrame();
            if (!host.HasWindow && host.Runtime.Scenes.BuildError is not null)
                return ExitSceneNotBuilt;
        }
        return 0;
    }

    private static TextReader? OpenScript(string? path)
    {
        if (path is null)
            return null;
        if (path == "-")
            return Console.In;
        try
        {
            return LimitedFile.OpenText(path, MaxScriptBytes);
        }
        catch (UnfitFileException e)
        {
            throw new CommandLineError($"--script: cannot read {path}: it {e.Reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineError($"--script: cannot read {path}: {e.Message}");
        }
    }
}

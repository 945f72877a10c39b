using TightSpot.Content;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Desktop;

/// <summary>Builds the runtime the options describe, picks the host and runs the game or the script to the end.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options, TextWriter output)
    {
        var catalogue = GameScenes.Create();
        string scene = options.Scene ?? catalogue.Names[0];
        if (catalogue.IndexOf(scene) < 0)
            throw new CommandLineError($"--scene: no scene \"{scene}\" (the scenes are {string.Join(", ", catalogue.Names)})");
        using var script = OpenScript(options.Script);

        string folder = DataFolder.Resolve(options.DataDirectory);
        var log = new DeveloperLog(Path.Combine(folder, DataFolder.LogFileName));
        var preferences = new PreferenceStore(Path.Combine(folder, DataFolder.PreferencesFileName), log);
        if (options.Stage is int stage)
            preferences.SetInt(Roster.Keys.StageNumber, stage);
        var runtime = new Runtime(catalogue, log, preferences, options.Seed);
        runtime.RenderSettings.ShadowMaps = options.Shadows;
        runtime.Language = SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable);
        GameSounds.Register(runtime.Clips);
        runtime.Scenes.Load(scene);

        using GameHost host = options.Headless
            ? new HeadlessHost(runtime, options.FrameTime ?? HeadlessHost.DefaultFrameSeconds)
            : new WindowHost(runtime, options);
        if (options.Autopilot)
            GameScenes.StartAutopilot(runtime);
        if (script is not null)
            return new ScriptRunner(host, output).Run(script);

        using var stop = new StopSignal();
        while (!host.CloseRequested && !stop.Requested)
            host.RunFrame();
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
            return File.OpenText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineError($"--script: cannot read {path}: {e.Message}");
        }
    }
}

using Raylib_cs;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// The game in a window: 1280×720 by default (smaller on a small monitor, centred), resizable, vertical sync, F11 or Alt+Enter for
/// fullscreen. Escape belongs to the game; only closing the window quits. Every raylib call of the
/// game happens on the thread that made this host.
/// </summary>
internal sealed class WindowHost : GameHost
{
    public const string Title = "Tight Spot";

    private readonly float? _frameTime;
    private readonly LaunchOptions _options;
    private readonly InputMapper _input = new();
    private readonly SceneRenderer _scene;
    private readonly InterfaceRenderer _interface;
    private readonly AudioPlayer _audio;
    private readonly RenderScaleGovernor _renderScale;
    // The settings as last applied, so a change in the settings panel is seen and applied once.
    private float? _storedRenderScale;
    private bool _storedFullscreen;
    private GraphicsQuality _storedQuality;
    private GraphicsPreset _preset;
    private bool _antialiased;
    private bool _fullscreen;
    private string? _screenshotPath;

    public WindowHost(Runtime runtime, LaunchOptions options) : base(runtime)
    {
        _frameTime = options.FrameTime;
        _options = options;
        _storedFullscreen = runtime.Display.Fullscreen;
        // raylib prints to standard output, which the script runner owns: only its errors get through.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        SoftwareRendererThreads.Apply();
        // The command line wins for the run; the player's choice otherwise, until it changes.
        _storedQuality = runtime.Display.Graphics;
        var chosen = options.Quality ?? _storedQuality;
        _antialiased = chosen == GraphicsQuality.High;
        OpenWindow(options);
        Renderer = RaylibNative.Renderer();
        _preset = GraphicsPreset.For(chosen, Renderer);
        if (_preset.Antialiasing && !_antialiased)
        {
            // Only a graphics card found behind "automatic" gets here: its window is made again, once, with 4× anti-aliasing.
            Raylib.CloseWindow();
            _antialiased = true;
            OpenWindow(options);
        }
        if (options.Width is null && options.Height is null)
            FitToMonitor();
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        if (options.Fullscreen || _storedFullscreen)
            ToggleFullscreen();
        _storedRenderScale = runtime.Display.RenderScale;
        _renderScale = new RenderScaleGovernor(RunScale(_storedRenderScale));
        ApplyPreset();
        runtime.Log.Write($"renderer: {(Renderer.Length > 0 ? Renderer : "unknown")}; graphics preset {Describe(_preset, chosen)}");
        _scene = new SceneRenderer();
        _interface = new InterfaceRenderer(runtime.Log);
        _audio = new AudioPlayer(runtime.Log, options.Mute, runtime.Clips);
        if (!_scene.IsValid)
            runtime.Log.Error("the lit shader did not compile; the scene draws with raylib's default shader");
        UpdateScreenSize();
    }

    /// <summary>The OpenGL renderer string of the window's context, "" if the driver would not say.</summary>
    public string Renderer { get; }

    private void OpenWindow(LaunchOptions options)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (_antialiased)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width ?? FirstWindowSize.DefaultWidth, options.Height ?? FirstWindowSize.DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
            throw new CommandLineError("cannot open a window (no display? try --headless)");
    }

    /// <summary>
    /// The scale the governor starts from: the command line's, then full size for a recorded run
    /// (<c>--frame-time</c>: the picture must not depend on how busy the machine was), then the
    /// player's fixed choice, then full size under the high preset or the frame rate's choice.
    /// </summary>
    private float? RunScale(float? stored) =>
        _options.RenderScale ?? (_frameTime is not null ? 1f : stored ?? (_preset.FullScale ? 1f : null));

    /// <summary>The preset's shadows; <c>--shadows</c> asks for real ones whatever the preset.</summary>
    private void ApplyPreset()
    {
        var render = Runtime.RenderSettings;
        render.ShadowMaps = _preset.ShadowMaps || _options.Shadows;
        render.BlobShadows = _preset.BlobShadows;
    }

    private static string Describe(GraphicsPreset preset, GraphicsQuality chosen) =>
        (preset.Quality == GraphicsQuality.High ? "high" : "low") + (chosen == GraphicsQuality.Automatic ? " (automatic)" : "");

    public override bool HasWindow => true;

    public override bool FramesFollowTheWallClock => _frameTime is null;

    protected override bool WindowClosed => Raylib.WindowShouldClose();

    public override void SaveScreenshot(string path)
    {
        var full = WritableFile(path);
        _screenshotPath = full;
        RunFrame();
        if (!File.Exists(full))
            throw new ScriptError($"screenshot {path} was not written");
    }

    /// <summary>
    /// Makes sure a file can be written at <paramref name="path"/> before raylib tries: it reports
    /// nothing useful when it cannot, and a folder, a path through a file or a name too long for
    /// the filesystem each need their own plain reason.
    /// </summary>
    private static string WritableFile(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
                throw new ScriptError($"screenshot: {path} is a folder; give a file name such as {Path.Combine(path, "shot.png")}");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            new FileStream(full, FileMode.Create, FileAccess.Write).Dispose();
            File.Delete(full);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptError($"screenshot: cannot write {path} ({e.Message})");
        }
    }

    protected override float BeginFrame()
    {
        if (_input.Read(Runtime.Input, Raylib.GetScreenHeight(), feedGame: !ScriptedInput))
        {
            ToggleFullscreen();
            _storedFullscreen = Runtime.Display.Fullscreen = _fullscreen;
        }
        ApplySettings();
        UpdateScreenSize();
        if (_renderScale.Observe(Raylib.GetFrameTime()))
            Runtime.Log.Write($"3D render scale now {_renderScale.Scale:0.###} of the window, from the frame rate over the last second");
        return _frameTime ?? Raylib.GetFrameTime();
    }

    protected override void Draw()
    {
        Raylib.BeginDrawing();
        _scene.Draw(Runtime, Runtime.Screen.Width, Runtime.Screen.Height, _renderScale.Scale);
        _interface.Draw(Runtime);
        DrawSaveProblem();
        if (_screenshotPath is not null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, _screenshotPath);
            Raylib.UnloadImage(image);
            _screenshotPath = null;
        }
    }

    /// <summary>A player who cannot keep their progress, or lost some of it, must know before playing for it.</summary>
    private void DrawSaveProblem()
    {
        if (PlayerNotice() is { } notice)
            _interface.DrawNotice(notice, Runtime.Screen.Width, Runtime.Screen.Height);
    }

    protected override void Present()
    {
        Raylib.EndDrawing();
        _audio.Update(Runtime);
    }

    private void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
    }

    /// <summary>What the settings panel changed since the last frame: the fullscreen switch, the render scale and the graphics preset.</summary>
    private void ApplySettings()
    {
        var display = Runtime.Display;
        bool fullscreen = display.Fullscreen;
        if (fullscreen != _storedFullscreen)
        {
            _storedFullscreen = fullscreen;
            if (fullscreen != _fullscreen)
                ToggleFullscreen();
        }
        var scale = display.RenderScale;
        if (scale != _storedRenderScale)
        {
            _storedRenderScale = scale;
            _renderScale.Choose(scale ?? (_preset.FullScale ? 1f : null));
            Runtime.Log.Write(scale is { } fixedScale ? $"3D render scale set to {fixedScale:0.###} of the window" : "3D render scale chosen from the frame rate");
        }
        var quality = display.Graphics;
        if (quality != _storedQuality)
        {
            _storedQuality = quality;
            _preset = GraphicsPreset.For(quality, Renderer);
            ApplyPreset();
            if (_storedRenderScale is null)
                _renderScale.Choose(_preset.FullScale ? 1f : null);
            string antialiasing = _preset.Antialiasing == _antialiased ? "" : _antialiased ? "; anti-aliasing stays on until the next start" : "; anti-aliasing from the next start";
            Runtime.Log.Write($"graphics preset {Describe(_preset, quality)}{antialiasing}");
        }
    }

    /// <summary>The monitor is known only once there is a window: resize it to fit and centre it there.</summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = FirstWindowSize.For(monitorWidth, monitorHeight);
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight())
            Raylib.SetWindowSize(width, height);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + (monitorWidth - width) / 2, (int)corner.Y + (monitorHeight - height) / 2);
    }

    private void UpdateScreenSize()
    {
        Runtime.Screen.Width = Raylib.GetScreenWidth();
        Runtime.Screen.Height = Raylib.GetScreenHeight();
    }

    public override void Dispose()
    {
        _audio.Dispose();
        _input.Dispose();
        _interface.Dispose();
        _scene.Dispose();
        Raylib.CloseWindow();
        base.Dispose();
    }
}

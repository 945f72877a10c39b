using System.Diagnostics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// Runs the game one frame at a time: input in, the runtime's frame, drawing, presenting. The
/// headless host and the window host differ only in those steps; the script runner drives either.
/// </summary>
internal abstract class GameHost : IDisposable
{
    private long _lastFrameStart;
    private int _reportedLoad;
    private string? _reportedSaveProblem;
    private volatile bool _stopAsked;
    private bool _reportedNotice;
    private string? _noticeFor;
    private string? _noticeLine;

    protected GameHost(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    public FrameStats Stats { get; } = new();

    public abstract bool HasWindow { get; }

    /// <summary>
    /// True when a frame's length is the measured length of the frame before it (a window without
    /// <c>--frame-time</c>): the game's clock then runs a frame behind the wall clock.
    /// </summary>
    public virtual bool FramesFollowTheWallClock => false;

    /// <summary>True once the player closed the window or a stop signal came.</summary>
    public bool CloseRequested => _stopAsked || WindowClosed;

    /// <summary>The player closed the window (never for the headless host).</summary>
    protected virtual bool WindowClosed => false;

    /// <summary>From any thread: the frames stop at the end of the current one, as if the window closed.</summary>
    public void AskToStop() => _stopAsked = true;

    /// <summary>A script drives the input: the host then leaves the real mouse and keyboard alone.</summary>
    public bool ScriptedInput { get; set; }

    public void RunFrame()
    {
        long start = Stopwatch.GetTimestamp();
        double processorMs = Environment.CpuUsage.TotalTime.TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        float seconds = BeginFrame();
        Runtime.Frame(seconds);
        ReportBuildError();
        ReportSaveProblem();
        Draw();
        double workMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Present();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        double intervalMs = _lastFrameStart == 0 ? 0 : Stopwatch.GetElapsedTime(_lastFrameStart, start).TotalMilliseconds;
        _lastFrameStart = start;
        Stats.Record(workMs, bytes, intervalMs, processorMs);
    }

    /// <summary>A scene that could not be built is a broken install or data file: say so on the console, once a load.</summary>
    private void ReportBuildError()
    {
        var scenes = Runtime.Scenes;
        if (scenes.BuildError is null || scenes.LoadCount == _reportedLoad)
            return;
        _reportedLoad = scenes.LoadCount;
        Console.Error.WriteLine($"error: scene \"{scenes.ActiveName}\" could not be built: {scenes.BuildError}");
    }

    /// <summary>
    /// Progress that will not be saved, or a saved file found damaged, is news for whoever runs the
    /// game: once on the console (the window also shows it, <see cref="PlayerNotice"/>).
    /// </summary>
    private void ReportSaveProblem()
    {
        if (!_reportedNotice && Runtime.Preferences.Notice is { } notice)
        {
            _reportedNotice = true;
            Console.Error.WriteLine($"warning: {notice} in {Path.GetDirectoryName(Runtime.Preferences.FilePath)}");
        }
        var problem = Runtime.Preferences.SaveProblem;
        if (string.Equals(problem, _reportedSaveProblem, StringComparison.Ordinal))
            return;
        _reportedSaveProblem = problem;
        if (problem is not null)
            Console.Error.WriteLine($"warning: progress will not be saved: {problem}");
    }

    /// <summary>
    /// The one line along the bottom of the window about the player's saved progress: that it will
    /// not be saved, for as long as that lasts, or for the first <see cref="NoticeSeconds"/> that
    /// the file was found damaged and what it cost.
    /// </summary>
    protected string? PlayerNotice()
    {
        var store = Runtime.Preferences;
        if (store.SaveProblem is { } problem)
        {
            // Made once a problem, not once a frame.
            if (!ReferenceEquals(problem, _noticeFor))
                (_noticeFor, _noticeLine) = (problem, "Progress will not be saved: " + problem);
            return _noticeLine;
        }
        return Runtime.Time.RealTimeSinceStart < NoticeSeconds ? store.Notice : null;
    }

    public const double NoticeSeconds = 20.0;

    /// <summary>Writes a PNG of the window; the headless host has none.</summary>
    public virtual void SaveScreenshot(string path) =>
        throw new ScriptError("screenshot needs a window, and this run is headless");

    /// <summary>Reads the devices into the runtime's input and returns this frame's length in seconds.</summary>
    protected abstract float BeginFrame();

    protected virtual void Draw() { }

    protected virtual void Present() { }

    public virtual void Dispose() => Runtime.Dispose();
}

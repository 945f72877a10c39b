using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>What the command line asked for; every value is already checked.</summary>
internal sealed class LaunchOptions
{
    public string? Scene { get; set; }

    /// <summary>The stage number stored before the first scene loads, 1..3.</summary>
    public int? Stage { get; set; }

    public string? DataDirectory { get; set; }

    public bool Headless { get; set; }

    /// <summary>The script file, "-" for standard input, or null for none.</summary>
    public string? Script { get; set; }

    public bool Autopilot { get; set; }

    /// <summary>A fixed frame length in seconds; headless runs use 1/60 when none is given.</summary>
    public float? FrameTime { get; set; }

    public int Seed { get; set; }

    /// <summary>The window's width and height; null: the window sizes itself to the monitor.</summary>
    public int? Width { get; set; }

    public int? Height { get; set; }


    public bool Fullscreen { get; set; }

    public bool Mute { get; set; }

    /// <summary>The 3D scene's share of the window's width and height, 0.25..1; null chooses it from the frame rate.</summary>
    public float? RenderScale { get; set; }

    /// <summary>The graphics preset for this run, or null for the player's stored choice.</summary>
    public GraphicsQuality? Quality { get; set; }

    /// <summary>Real shadow maps in place of the blob shadows.</summary>
    public bool Shadows { get; set; }

    /// <summary>The simulated ad networks start with nothing to fill any ad.</summary>
    public bool AdsOff { get; set; }

    public bool ShowHelp { get; set; }

    public bool ShowVersion { get; set; }

    /// <summary>Where to write the game's icon instead of playing (the release packages' icons), or null.</summary>
    public string? IconFile { get; set; }
}

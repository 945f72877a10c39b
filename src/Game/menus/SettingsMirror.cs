using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Keeps the runtime's display state and audio mix in step with the player's settings, so the host
/// applies them without knowing how the game stores them. Each frame it copies the stored settings
/// over, so a change in the settings panel (or a script's preference) applies at once; the one
/// setting the host changes by itself, fullscreen from a key, it stores first.
/// </summary>
public sealed class SettingsMirror : Behaviour
{
    public const string ObjectName = "GameSettings";

    private bool _mirroredFullscreen;

    /// <summary>Starts mirroring for the whole run; the state holds the stored settings as soon as this returns.</summary>
    public static SettingsMirror Install(Runtime runtime)
    {
        var holder = runtime.CreateObject(ObjectName);
        holder.KeepAcrossLoads();
        return holder.AddComponent<SettingsMirror>();
    }

    protected override void OnWake() => Mirror();

    protected override void OnFrame()
    {
        if (Runtime.Display.Fullscreen != _mirroredFullscreen)
            GameSettings.SetFullscreen(Runtime.Preferences, Runtime.Display.Fullscreen);
        Mirror();
    }

    private void Mirror()
    {
        var store = Runtime.Preferences;
        var display = Runtime.Display;
        display.Fullscreen = _mirroredFullscreen = GameSettings.Fullscreen(store);
        display.RenderScale = GameSettings.RenderScale(store);
        display.Graphics = GameSettings.Graphics(store);
        Runtime.Mix.MusicVolume = GameSettings.MusicVolume(store);
        Runtime.Mix.EffectsVolume = GameSettings.EffectsVolume(store);
    }
}

using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The player's settings as the preference store keeps them, beside the driving aids' switches.
/// <see cref="SettingsMirror"/> hands the volumes, the fullscreen switch, the render scale and the
/// graphics preset to the host every frame, so a change applies at once without the game knowing
/// how a window is made, nor the host how the game keeps its settings. A missing or damaged value
/// reads as the default: a bad entry never leaves the game silent for good.
/// </summary>
public static class GameSettings
{
    public const string MusicVolumeKey = "settings_music_volume";
    public const string EffectsVolumeKey = "settings_effects_volume";
    public const string FullscreenKey = "settings_fullscreen";

    /// <summary>The share of the window's size the 3D scene draws at; absent or 0 lets the frame rate choose.</summary>
    public const string RenderScaleKey = "settings_render_scale";

    /// <summary>The graphics preset: 1 low, 2 high; absent or 0 lets the renderer choose.</summary>
    public const string GraphicsKey = "settings_graphics";

    public const string AdsOffKey = "settings_ads_off";
    public const string ControlSchemeKey = "settings_control_scheme";

    /// <summary>The fixed render scales the player may choose, smallest first; the desktop's automatic choice moves between the same bounds.</summary>
    public static readonly IReadOnlyList<float> RenderScales = [0.5f, 0.625f, 0.75f, 0.875f, 1f];

    public static float MusicVolume(PreferenceStore store) => Volume(store, MusicVolumeKey);

    public static float EffectsVolume(PreferenceStore store) => Volume(store, EffectsVolumeKey);

    public static void SetMusicVolume(PreferenceStore store, float volume) => store.SetFloat(MusicVolumeKey, Math.Clamp(volume, 0f, 1f));

    public static void SetEffectsVolume(PreferenceStore store, float volume) => store.SetFloat(EffectsVolumeKey, Math.Clamp(volume, 0f, 1f));

    public static bool Fullscreen(PreferenceStore store) => store.GetInt(FullscreenKey) == 1;

    public static void SetFullscreen(PreferenceStore store, bool on) => store.SetInt(FullscreenKey, on ? 1 : 0);

    /// <summary>The render scale the player fixed, or null for the automatic choice.</summary>
    public static float? RenderScale(PreferenceStore store)
    {
        float scale = store.GetFloat(RenderScaleKey);
        // Read by the window every frame: an index loop, so no enumerator is made.
        for (int i = 0; i < RenderScales.Count; i++)
            if (MathF.Abs(RenderScales[i] - scale) < 0.001f)
                return RenderScales[i];
        return null;
    }

    public static void SetRenderScale(PreferenceStore store, float? scale) => store.SetFloat(RenderScaleKey, scale ?? 0f);

    public static GraphicsQuality Graphics(PreferenceStore store) => store.GetInt(GraphicsKey) switch
    {
        (int)GraphicsQuality.Low => GraphicsQuality.Low,
        (int)GraphicsQuality.High => GraphicsQuality.High,
        _ => GraphicsQuality.Automatic,
    };

    public static void SetGraphics(PreferenceStore store, GraphicsQuality quality) => store.SetInt(GraphicsKey, (int)quality);

    public static bool AdsOff(PreferenceStore store) => store.GetInt(AdsOffKey) == 1;

    public static void SetAdsOff(PreferenceStore store, bool off) => store.SetInt(AdsOffKey, off ? 1 : 0);

    public static ControlScheme Controls(PreferenceStore store) =>
        store.GetInt(ControlSchemeKey) == (int)ControlScheme.HeldReverse ? ControlScheme.HeldReverse : ControlScheme.GearLever;

    public static void SetControls(PreferenceStore store, ControlScheme scheme) => store.SetInt(ControlSchemeKey, (int)scheme);

    /// <summary>The instruction pages' language: 1 English, 2 Turkish, or 0 for the computer's language (the key left absent).</summary>
    public static int InstructionLanguage(PreferenceStore store) =>
        store.HasKey(Roster.Keys.Language) && store.GetInt(Roster.Keys.Language) is 1 or 2 ? store.GetInt(Roster.Keys.Language) : 0;

    public static void SetInstructionLanguage(PreferenceStore store, int language)
    {
        if (language is 1 or 2)
            store.SetInt(Roster.Keys.Language, language);
        else
            store.DeleteKey(Roster.Keys.Language);
    }

    private static float Volume(PreferenceStore store, string key)
    {
        float volume = store.GetFloat(key, 1f);
        return float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
    }
}

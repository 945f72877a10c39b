using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The background music object that every scene brings along: the first one stays for the whole
/// game and the copies that later scenes bring remove themselves.
/// </summary>
public static class MenuMusic
{
    public const string ObjectName = "muzik";

    public static SceneObject Add(Runtime runtime)
    {
        var music = runtime.CreateObject(ObjectName);
        var source = music.AddComponent<AudioSource>();
        source.Clip = runtime.Clips.Load(GameSounds.Music);
        source.Loop = true;
        source.IsMusic = true;
        source.PlayOnWake = true;
        music.AddComponent<MyAppSingleton>();
        return music;
    }
}

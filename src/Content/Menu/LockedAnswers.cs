using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>Gives a stage icon or the play button its answer when pressed while locked, written on <paramref name="line"/>.</summary>
internal static class LockedAnswers
{
    public static void Add(Runtime runtime, SceneObject target, UiText line)
    {
        var answer = target.AddComponent<LockedAnswer>();
        answer.line = line;
        answer.sound = runtime.Clips.Load(GameSounds.Locked);
    }
}

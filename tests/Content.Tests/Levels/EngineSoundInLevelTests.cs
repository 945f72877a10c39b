using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class EngineSoundInLevelTests
{
    [Fact]
    public void The_hatchbacks_engine_hum_plays_and_rises_with_its_speed_while_it_drives()
    {
        using var run = new LevelRun(stage: 1);
        // As the game does at start-up, before the level is built on the first frame.
        GameSounds.Register(run.Runtime.Clips);
        run.StartPlaying();
        var sound = run.Behaviour<AudioSource>(Roster.Objects.Vehicle);
        var body = run.Behaviour<RigidBody>(Roster.Objects.Vehicle);
        Assert.True(sound.IsPlaying);
        Assert.Equal(1.15f, sound.Pitch, 0.02f); // still at rest behind the count

        Assert.True(run.RunUntil(() => body.velocity.Length() > 2f, 20f), "the autopilot never got going");
        float v = body.velocity.Length();
        Assert.True(sound.IsPlaying);
        Assert.Equal(1.15f + 0.15f * v, sound.Pitch, 3);
        Assert.Equal(0.2f + 0.06f * v, sound.Volume, 3);
    }
}

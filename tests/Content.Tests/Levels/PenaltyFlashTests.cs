/*
 * Sets the moving car against a cone and checks the signs of the time penalty just after the hit,
 * then that the picture is back to normal once PenaltyFlash.FlashSeconds have passed. Colours and
 * shake are checked before the hit too, so a sign that was there all along cannot pass for a
 * reaction.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class PenaltyFlashTests
{
    [Fact]
    public void A_hit_shakes_the_picture_flashes_the_edges_and_the_clock_red_knocks_and_shows_the_seconds_lost_over_the_vehicle()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        // As the game does at start-up, before the level is built on the first frame.
        GameSounds.Register(run.Runtime.Clips);
        run.StartPlaying();
        var face = run.Behaviour<UiImage>("saat_zemini");
        var figure = run.Runtime.FindIncludingInactive("ceza_yazisi")!.GetComponent<UiText>()!;
        bool Shown() => figure.Owner.ActiveInHierarchy;
        var edges = run.Runtime.FindIncludingInactive("kenar_kirmizi")!.GetComponent<UiImage>()!;
        var digits = run.Behaviour<UiText>("saat_yazisi");
        var speaker = run.Runtime.Find("0_Canvas_carpma")!.GetComponent<AudioSource>()!;
        var camera = run.Runtime.RenderSettings.DrawingCamera!;
        // Read before the hit, as the digits' own colour is the measure both for turning red and
        // for coming back.
        var ink = digits.Color;
        run.Seconds(0.5f);
        // The clock running down is no penalty.
        Assert.False(Shown());
        Assert.False(edges.Enabled);
        Assert.Equal(Color.White, face.Color);
        Assert.Equal(Vector3.Zero, camera.ShakeOffset);

        // A real hit: the car set down against the first cone of the lane.
        var car = run.Runtime.Find(Roster.Objects.Vehicle)!;
        var cone = run.Runtime.FindIncludingInactive("engel_6")!.Transform.Position;
        // At speed 2 the car's centre needs 1.1 s to cover the 2.2 to the cone's, so its front
        // must touch within the 1 s allowed below.
        car.Transform.Position = new Vector3(cone.X, car.Transform.Position.Y, cone.Z - 2.2f);
        car.GetComponent<RigidBody>()!.velocity = new Vector3(0f, 0f, 2f);
        Assert.True(run.RunUntil(Shown, 1f), "the hit showed nothing");
        run.Seconds(0.05f);
        Assert.Equal("–15 s", figure.Text);
        // Single fails on silence and on two sounds alike, so one hit must knock exactly once.
        Assert.Equal(GameSounds.Knock, Assert.Single(Shots(speaker)).Clip.Name);
        Assert.True(camera.ShakeOffset.Length() > 0.02f, $"the picture should shake, offset {camera.ShakeOffset}");
        Assert.True(edges.Enabled && edges.Color.A > 0.2f, "the screen's edges should flash red");
        Assert.True(face.Color.R > face.Color.G);
        Assert.True(digits.Color.G < ink.G);
        // Big, and over the vehicle as the picture shows it, not beside the clock.
        var onScreen = camera.WorldToScreenPoint(car.Transform.Position);
        var at = figure.Owner.GetComponent<UiRect>()!.ScreenCenter;
        // Screen y grows upwards here: the figure must sit above the car by less than 200 and
        // within 60 to either side.
        Assert.True(MathF.Abs(at.X - onScreen.X) < 60f && at.Y > onScreen.Y && at.Y - onScreen.Y < 200f, $"the figure at {at}, the car at {onScreen}");
        Assert.True(figure.FontSize >= 60f);

        // Some 0.05 s of the flash are already gone, so a further full length ends beyond it.
        run.Seconds(PenaltyFlash.FlashSeconds);
        Assert.False(Shown());
        Assert.False(edges.Enabled);
        Assert.Equal(Vector3.Zero, camera.ShakeOffset);
        Assert.Equal(Color.White, face.Color);
        Assert.Equal(ink, digits.Color);
    }

    private static List<OneShot> Shots(AudioSource speaker)
    {
        var shots = new List<OneShot>();
        speaker.TakeOneShots(shots);
        return shots;
    }
}

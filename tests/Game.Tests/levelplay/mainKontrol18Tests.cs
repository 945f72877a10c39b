/*
 * Checks mainKontrol18, which places the truck and trailer for each stage of the box truck level
 * and switches its barriers and success triggers. Start builds that controller with the same
 * barrier objects as mainKontrol3, so both may act on one scene. The tests run it alone, after the
 * level controller and before it, and expect the same result each time. The remaining tests cover
 * the cases where it must leave the scene alone, and its menu button.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class mainKontrol18Tests
{
    private const string Level = Roster.Scenes.BoxTruckLevel;
    private const string Trailer = Roster.Objects.TruckTrailer;

    /// <param name="before">Whether the truck controller is made (and so starts) before the level controller.</param>
    /// <param name="withLevelController">Whether "0_KONTROL" keeps its level controller.</param>
    private static Runtime Start(string scene, int stage, bool before = false, bool withLevelController = true) =>
        TestLevel.Start(scene, stage, extra: r =>
        {
            // Kinematic, so gravity and contacts cannot shift the trailer from the pose the
            // controller gives it before the test compares it exactly.
            r.CreateObject(Trailer).With<RigidBody>(b => b.isKinematic = true);
            var level = r.Get<mainKontrol3>(Roster.Objects.LevelControl);
            // A disabled controller does not run its start, which leaves the truck controller to
            // set up the stage by itself.
            level.Enabled = withLevelController;
            var truck = r.CreateObject("0_KONTROL18").AddComponent<mainKontrol18>();
            (truck.engel1a, truck.engel1b, truck.engel2a, truck.engel2b) = (level.engel1a, level.engel1b, level.engel2a, level.engel2b);
            if (before)
                StartTruckControllerFirst(r);
        });

    // Starts run in creation order: a copy of the level controller made after the truck one starts after it.
    private static void StartTruckControllerFirst(Runtime r)
    {
        var control = r.Object(Roster.Objects.LevelControl);
        var old = control.GetComponent<mainKontrol3>()!;
        var again = control.AddComponent<mainKontrol3>();
        // Copies the public fields, including the barrier references, so that the later copy works
        // on the same objects as the first.
        foreach (var field in typeof(mainKontrol3).GetFields())
            field.SetValue(again, field.GetValue(old));
        // Must come before the next line: the copy takes over the old controller's state, and
        // switching the old one off first would leave both disabled.
        again.Enabled = old.Enabled;
        old.Enabled = false;
    }

    /// <summary>
    /// The yaws are kept as raw angles outside 0..360 on purpose. A quaternion for -450.272 degrees
    /// can have the opposite sign to the one for -89.728 - 0.544 = -90.272, although both describe
    /// the same attitude, and the test compares the components exactly.
    /// </summary>
    public static TheoryData<int, Vector3, float, Vector3, float, bool[], bool, bool> Stages => new()
    {
        // stage, truck and trailer poses, barriers engel1a/1b/2a/2b shown, success triggers 1 and 2 active
        { 1, new(-217.56f, 0.466296f, 53.05f), 360f, new(-217.72f, -0.08f, 51.0109f), 540f, [false, true, true, true], true, true },
        { 2, new(-234.62f, 0.466296f, 37.88208f), -450.272f, new(-232.57f, -0.08f, 37.7446f), -270.72f, [true, false, false, true], false, true },
        { 3, new(-228.348f, 0.466296f, 72.2702f), 89.067f, new(-230.39f, -0.08f, 72.4f), 269.067f, [true, true, true, false], true, false },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void It_sets_the_stage_up_alone_and_beside_the_level_controller_whichever_starts_first(
        int stage, Vector3 truckAt, float truckYaw, Vector3 trailerAt, float trailerYaw, bool[] barriers, bool trigger1, bool trigger2)
    {
        // The pairs are the truck controller alone, after the level controller, and before it.
        // Starting first without a level controller is left out, as it would be the same as alone.
        foreach (var (before, withLevel) in new[] { (false, false), (false, true), (true, true) })
        {
            var r = Start(Level, stage, before, withLevel);
            var truck = r.Object(Roster.Objects.Vehicle).Transform;
            var trailer = r.Object(Trailer).Transform;
            Assert.Equal(truckAt, truck.LocalPosition);
            Assert.Equal(Rotations.Euler(0f, truckYaw, 0f), truck.LocalRotation);
            Assert.Equal(trailerAt, trailer.LocalPosition);
            Assert.Equal(Rotations.Euler(0f, trailerYaw, 0f), trailer.LocalRotation);
            Assert.Equal(barriers, new[] { "engel1a", "engel1b", "engel2a", "engel2b" }.Select(r.Shown).ToArray());
            Assert.Equal((trigger1, trigger2), (r.Shown(Roster.Objects.SuccessTrigger1), r.Shown(Roster.Objects.SuccessTrigger2)));
            var controller = r.Get<mainKontrol18>("0_KONTROL18");
            // The controller also keeps the position in its own field for the stage, so the field
            // is compared with the pose that was applied.
            Assert.Equal(truckAt, stage switch { 1 => controller.aracKonum_1, 2 => controller.aracKonum_2, _ => controller.aracKonum_3 });
        }
    }

    [Fact]
    public void The_truck_controller_writes_no_log_lines()
    {
        // Run with the level controller off, so that a line in the log could not come from it.
        var r = Start(Level, 2, withLevelController: false);
        Assert.Empty(r.Log.Lines);
    }

    [Theory]
    [InlineData(Roster.Scenes.TirLevel, 2)] // another level: nothing at all
    [InlineData(Level, 0)]                  // no stage stored: poses filled, nothing placed or switched
    [InlineData(Level, 4)]
    public void Out_of_its_level_or_without_a_stage_it_moves_and_switches_nothing(string scene, int stage)
    {
        var r = Start(scene, stage, withLevelController: false);
        Assert.Equal(Vector3.Zero, r.Object(Roster.Objects.Vehicle).Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, r.Object(Trailer).Transform.LocalPosition);
        // Objects are shown when created, so all of them still being visible means that no stage
        // branch has switched anything.
        Assert.All(new[] { "engel1a", "engel1b", "engel2a", "engel2b", Roster.Objects.SuccessTrigger1 }, name => Assert.True(r.Shown(name)));
        var controller = r.Get<mainKontrol18>("0_KONTROL18");
        // Tells the two refusals apart: in its own level the positions are filled in before the
        // stage is looked at, so stage 0 or 4 still finds them set, while in another level they
        // stay zero.
        Assert.Equal(scene == Level ? new Vector3(-217.56f, 0.466296f, 53.05f) : Vector3.Zero, controller.aracKonum_1);
    }

    [Fact]
    public void The_main_menu_button_leaves_for_the_menu_with_the_return_marker()
    {
        var r = Start(Level, 1);
        // Imitates leaving from a panel that has frozen the game. The button has to put the scale
        // back to 1, or the menu would open with time standing still.
        r.Time.Scale = 0f;
        r.Get<mainKontrol18>("0_KONTROL18").anaMenuyeGit();
        Assert.Equal(1f, r.Time.Scale);
        Assert.Equal("kasalikamyondan", r.Preferences.GetString(Roster.Keys.ReturnMarker));
        // The menu is looked for only after one more frame, which gives the requested scene change
        // time to take place.
        r.Frame(Scenes.Frame);
        Assert.Equal(Roster.Scenes.MainMenu, r.Scenes.ActiveName);
    }
}

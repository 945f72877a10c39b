/*
 * Checks the vehicle carousel: which vehicles are open, what the play button, unlock button,
 * icons, label and stars show, and where the camera heads. Each test stores progress before
 * MenuRig starts the menu, then moves with sonraki and onceki, or sets durum and calls kontrolet
 * to apply it. A vehicle is open when the one before it has progress 3, whatever the state of
 * those further back. The unlock button belongs only to a locked vehicle whose predecessor is
 * open.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class seviyeSecimKameraDongusuTests
{
    private const string Open = Roster.Pictures.StageOpen;
    private const string Done = Roster.Pictures.StageFinished;
    private const string Shut = MenuRig.Locked;

    /// <summary>
    /// Progress counts finished stages, so 3 marks a vehicle as complete and opens the one after
    /// it.
    /// </summary>
    private static void Finished(PreferenceStore store, params string[] vehicles)
    {
        foreach (var id in vehicles)
            store.SetInt(Roster.ProgressKeyOf(id), 3);
    }

    [Fact]
    public void A_first_launch_shows_the_hatchback_open_with_only_its_first_stage_and_every_other_vehicle_locked()
    {
        var r = MenuRig.Start();
        var carousel = r.Carousel();

        Assert.Equal(1, carousel.durum);
        Assert.Equal(Roster.Pictures.PlayOpen, r.Picture("btn_play"));
        Assert.False(r.Object("reklam_izleac").ActiveSelf);
        Assert.Equal("For babies", carousel.zorluk!.Text);
        Assert.Equal("yarim bos bos bos bos", string.Join(' ', Enumerable.Range(1, 5).Select(i => r.Picture("yildiz_" + i))));
        Assert.Equal($"{Open} {Shut} {Shut}", r.Icons("hback"));
        Assert.Equal($"{Shut} {Shut} {Shut}", r.Icons("minibus"));
        // Range takes a start and a count, so this covers positions 2 to 11.
        Assert.All(Enumerable.Range(2, 10), i => Assert.True(carousel.IsLocked(i)));
        Assert.Same(carousel.konum1, r.MenuCamera().konumNesne);
        Assert.Equal(MenuRig.Station(1), r.Object(Roster.Objects.Camera).Transform.Position);
        Assert.Equal(new[] { "0" }, r.Log.Lines.Take(1));
    }

    [Fact]
    public void Only_the_first_locked_vehicle_offers_the_unlock_and_an_open_vehicle_never_shows_a_lock()
    {
        var r = MenuRig.Start(s => Finished(s, "hback"));
        var carousel = r.Carousel();

        // Position 2 is open through the finished hatchback. Position 3 is the first locked one
        // and offers the unlock; position 4 is locked behind another locked vehicle and does not.
        carousel.sonraki();
        Assert.Equal((Roster.Pictures.PlayOpen, false), (r.Picture("btn_play"), r.Object("reklam_izleac").ActiveSelf));
        carousel.sonraki();
        Assert.Equal(("play-kilit", true), (r.Picture("btn_play"), r.Object("reklam_izleac").ActiveSelf));
        Assert.Contains("minibus durumu =   0", r.Log.Lines);
        carousel.sonraki();
        Assert.Equal(("play-kilit", false), (r.Picture("btn_play"), r.Object("reklam_izleac").ActiveSelf));
    }

    [Fact]
    public void A_vehicle_opened_behind_a_locked_one_shows_its_own_open_play_button()
    {
        // The minibus stands finished while the hatchback was never finished: the mini truck is open.
        var r = MenuRig.Start(s => Finished(s, "minibus"));
        var carousel = r.Carousel();
        // The position is set directly to skip the locked minibus in between; kontrolet then
        // redraws the menu for it.
        carousel.durum = 3;
        carousel.kontrolet();

        Assert.False(carousel.IsLocked(3));
        Assert.Equal(Roster.Pictures.PlayOpen, r.Picture("btn_play"));
        Assert.False(r.Object("reklam_izleac").ActiveSelf);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, false)]
    [InlineData(4, true)] // out of range reads as the nearest value, finished, as the level reads it
    [InlineData(3, true)]
    public void A_vehicle_opens_exactly_when_the_one_before_it_has_all_three_stages(int sedanProgress, bool klasikOpen)
    {
        // The pickup is finished, so the sedan at position 5 is open in every case, and only the
        // sedan's own progress decides whether position 6 opens.
        var r = MenuRig.Start(s =>
        {
            Finished(s, "hback", "minibus", "minikamyon", "pickup");
            s.SetInt("sedan_durum", sedanProgress);
        });
        Assert.False(r.Carousel().IsLocked(5));
        Assert.Equal(!klasikOpen, r.Carousel().IsLocked(6));
    }

    [Fact]
    public void The_icons_follow_each_vehicles_progress_and_leave_a_locked_vehicles_icons_alone()
    {
        // Progress n paints the first n stages finished and the next one open: 2 gives finished,
        // finished, open, while 1 gives finished, open, locked. The klasik has nothing stored, but
        // the sedan's 7 reads as finished, so its first stage opens.
        var r = MenuRig.Start(s =>
        {
            Finished(s, "hback", "minibus");
            s.SetInt("minikamyon_durum", 2);
            s.SetInt("pickup_durum", 1);  // behind a vehicle that is not finished: painted anyway
            s.SetInt("sedan_durum", 7);   // out of range: read as finished, as the level reads it
        });

        Assert.Equal($"{Done} {Done} {Done}", r.Icons("hback"));
        Assert.Equal($"{Done} {Done} {Open}", r.Icons("minikamyon"));
        Assert.Equal($"{Done} {Open} {Shut}", r.Icons("pickup"));
        Assert.Equal($"{Done} {Done} {Done}", r.Icons("sedan"));
        Assert.Equal($"{Open} {Shut} {Shut}", r.Icons("klasik"));
    }

    /// <summary>
    /// The stars rise in halves from 0.5 at position 1 to 5 at position 11. Positions 7 and 8 share
    /// 3.5, so position and stars are not one formula.
    /// </summary>
    [Theory]
    [InlineData(1, "For babies", "yarim bos bos bos bos")]
    [InlineData(2, "Child's Play", "dolu bos bos bos bos")]
    [InlineData(3, "Easy", "dolu yarim bos bos bos")]
    [InlineData(4, "Medium", "dolu dolu bos bos bos")]
    [InlineData(5, "Passable", "dolu dolu yarim bos bos")]
    [InlineData(6, "Challenging", "dolu dolu dolu bos bos")]
    [InlineData(7, "Hard", "dolu dolu dolu yarim bos")]
    [InlineData(8, "Very Hard", "dolu dolu dolu yarim bos")]
    [InlineData(9, "Impossible", "dolu dolu dolu dolu bos")]
    [InlineData(10, "Not for you", "dolu dolu dolu dolu yarim")]
    [InlineData(11, "!*@?!*", "dolu dolu dolu dolu dolu")]
    public void Each_vehicle_shows_its_difficulty_label_stars_and_camera_goal(int index, string label, string stars)
    {
        var r = MenuRig.Start();
        var carousel = r.Carousel();
        carousel.durum = index;
        carousel.kontrolet();

        Assert.Equal(label, carousel.zorluk!.Text);
        Assert.Equal(stars, string.Join(' ', Enumerable.Range(1, 5).Select(i => r.Picture("yildiz_" + i))));
        Assert.Same(carousel.Station(index), r.MenuCamera().konumNesne);
        Assert.Same(carousel.LookPoint(index), r.MenuCamera().yeniTargetKonumu);
    }

    /// <summary>
    /// Positions 1 to 11 are taken as stored. Others fall back to 1 and not to the nearest end: 12
    /// gives 1, whereas progress that is too high is read as the nearest value.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    [InlineData(11, 11)]
    [InlineData(12, 1)]
    [InlineData(-3, 1)]
    public void The_carousel_starts_at_the_stored_position_or_else_at_the_first_vehicle(int stored, int expected)
    {
        var r = MenuRig.Start(s => s.SetInt(Roster.Keys.CarouselStart, stored));
        Assert.Equal(expected, r.Carousel().durum);
        Assert.Same(r.Carousel().Station(expected), r.MenuCamera().konumNesne);
    }

    [Fact]
    public void The_arrows_stop_at_the_ends_and_the_first_press_of_next_stops_both_hints_on_their_still_pictures()
    {
        var r = MenuRig.Start();
        var carousel = r.Carousel();
        // At the first vehicle onceki has nowhere to go, and it leaves the blinking hint running.
        carousel.onceki();
        Assert.Equal(1, carousel.durum);
        Assert.True(r.Get<yanson_yeni>("oncekibuton").Enabled);

        // Ten presses reach position 11 from 1; the two extra ones show that it neither passes the
        // end nor wraps round.
        for (int i = 0; i < 12; i++)
            carousel.sonraki();
        Assert.Equal(11, carousel.durum);
        Assert.Equal(("sag-durdu", "sol-durdu"), (r.Picture("sonrakibuton"), r.Picture("oncekibuton")));
        Assert.All(new[] { "sonrakibuton", "oncekibuton" }, name =>
        {
            var blinker = r.Get<yanson_yeni>(name);
            Assert.True(blinker.dokundumu);
            Assert.False(blinker.Enabled);
        });
        // The blink that was due does not overwrite the still picture.
        r.Run(3f);
        Assert.Equal(("sag-durdu", "sol-durdu"), (r.Picture("sonrakibuton"), r.Picture("oncekibuton")));
    }

    [Fact]
    public void The_camera_heads_for_the_latest_station_without_finishing_the_first_glide()
    {
        var r = MenuRig.Start();
        var camera = r.Object(Roster.Objects.Camera).Transform;
        r.Carousel().sonraki();
        // The second press must come while the camera is still under way; the range check confirms
        // it has left the first station but not settled.
        r.Run(0.2f);
        float partWay = camera.Position.X;
        Assert.InRange(partWay, 0.5f, 9f);
        r.Carousel().sonraki();
        r.Run(6f);
        // Compared to one decimal, because the glide need not land exactly on the station.
        Assert.Equal(MenuRig.Station(3).X, camera.Position.X, 1);
    }
}

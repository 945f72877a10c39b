/*
 * Checks how the menu opens after a level and how it switches between the general view and a
 * vehicle's stage panel. The stored return marker picks the carousel position, and the camera must
 * stand at that station from the start instead of gliding there. The view tests drive the carousel
 * first, because seviyeGoster acts on the vehicle it currently shows.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class sahneleriacTests
{
    public static TheoryData<string, int> Markers()
    {
        // The roster counts from 0 and the carousel from 1, hence the index plus one.
        var data = new TheoryData<string, int>();
        for (int i = 0; i < Roster.Vehicles.Count; i++)
            data.Add(Roster.Vehicles[i].ReturnMarker, i + 1);
        return data;
    }

    [Theory]
    [MemberData(nameof(Markers))]
    public void A_return_marker_opens_the_menu_on_its_vehicle_with_the_camera_already_there(string marker, int index)
    {
        var r = MenuRig.Start(s => { s.SetString(Roster.Keys.ReturnMarker, marker); s.SetInt("hback_durum", 3); });
        var carousel = r.Carousel();
        Assert.Equal(index, carousel.durum);
        Assert.Same(carousel.Station(index), r.MenuCamera().konumNesne);
        Assert.Equal(MenuRig.Station(index), r.Object(Roster.Objects.Camera).Transform.Position);
        Assert.Equal(carousel.LookPoint(index)!.Position, r.Object(Roster.Objects.MenuLookTarget).Transform.Position);
        // A second later the camera has not moved, so no glide was under way.
        r.Run(1f);
        Assert.Equal(MenuRig.Station(index), r.Object(Roster.Objects.Camera).Transform.Position);
    }

    /// <summary>
    /// The match is exact: a missing ending, an unknown vehicle or capital letters all count as no
    /// marker.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("hback")]
    [InlineData("otobusdan")]
    [InlineData("HBACKDAN")]
    public void Any_other_marker_leaves_the_carousel_on_its_start(string marker)
    {
        var r = MenuRig.Start(s => s.SetString(Roster.Keys.ReturnMarker, marker));
        Assert.Equal(1, r.Carousel().durum);
        Assert.Same(r.Carousel().konum1, r.MenuCamera().konumNesne);
    }

    [Fact]
    public void The_kamyon_return_shows_its_label_at_once()
    {
        // No progress is stored, so position 8 is shown although it is locked.
        var r = MenuRig.Start(s => s.SetString(Roster.Keys.ReturnMarker, "kamyondan"));
        Assert.Equal("Very Hard", r.Carousel().zorluk!.Text);
        Assert.Equal("play-kilit", r.Picture("btn_play"));
    }

    [Fact]
    public void Play_on_a_locked_vehicle_keeps_the_general_view_and_on_an_open_one_shows_only_its_panel_until_back()
    {
        var r = MenuRig.Start(s => s.SetInt("hback_durum", 3));
        var views = r.Views();
        var carousel = r.Carousel();
        Assert.Equal((true, false, true, false), (views.cnv_genel!.Enabled, views.cnv_asamalar!.Enabled, views.btn_play1!.ActiveSelf, views.btn_geri!.ActiveSelf));

        // Setting durum alone refreshes nothing; kontrolet applies the position. Vehicle 3 is
        // locked because the minibus has no progress.
        carousel.durum = 3;
        carousel.kontrolet();
        views.seviyeGoster();
        Assert.False(views.ShowsStageList);

        // One step back is the minibus, open since the hatchback is finished.
        carousel.onceki();
        views.seviyeGoster();
        Assert.Equal((false, true, false, true), (views.cnv_genel.Enabled, views.cnv_asamalar.Enabled, views.btn_play1.ActiveSelf, views.btn_geri.ActiveSelf));
        Assert.Equal(new[] { "seviye_minibus" }, Roster.Vehicles.Select(v => r.Object("seviye_" + v.Id)).Where(p => p.ActiveSelf).Select(p => p.Name));

        views.genelCanvasAc();
        Assert.Equal((true, false, true, false), (views.cnv_genel.Enabled, views.cnv_asamalar.Enabled, views.btn_play1.ActiveSelf, views.btn_geri.ActiveSelf));
    }
}

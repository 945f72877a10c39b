using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The vehicle carousel of the main menu, on "KONTROL": shows one vehicle of the chain at a time
/// (difficulty label, five stars, the play button open or locked, the rewarded-unlock button on
/// the first locked vehicle), sends the menu camera to its station and paints the 33 stage icons
/// from the stored progress. Lock flags are derived from the store when the menu starts and only
/// ever cleared after that.
/// </summary>
public class seviyeSecimKameraDongusu : Behaviour
{
    /// <summary>Difficulty label and star count in half stars, by carousel index 1..11.</summary>
    private static readonly (string Label, int HalfStars)[] Difficulty =
    [
        ("For babies", 1), ("Child's Play", 2), ("Easy", 3), ("Medium", 4), ("Passable", 5), ("Challenging", 6),
        ("Hard", 7), ("Very Hard", 7), ("Impossible", 8), ("Not for you", 9), ("!*@?!*", 10),
    ];

    public string sonrakidurdu = "";
    public string oncekidurdu = "";
    public string playkilit = "";
    public string playaktif = Roster.Pictures.PlayOpen;
    public SceneObject? reklam_izleac;
    public SceneObject? btn_play;
    public UiText? uyari;

    public SceneObject? seviye_hback, seviye_minibus, seviye_minikamyon, seviye_pickup, seviye_sedan, seviye_klasik,
        seviye_midibus, seviye_kamyon, seviye_tir, seviye_kasalitir, seviye_kasalikamyon;

    public bool hback_kilit;
    public bool minibus_kilit = true, minikamyon_kilit = true, pickup_kilit = true, sedan_kilit = true, klasik_kilit = true,
        midibus_kilit = true, kamyon_kilit = true, tir_kilit = true, kasalitir_kilit = true, kasalikamyon_kilit = true;

    public SceneObject? sonrakibuton;
    public SceneObject? oncekibuton;
    public UiText? zorluk;
    public UiImage? yildiz_1, yildiz_2, yildiz_3, yildiz_4, yildiz_5;
    public string yildizaktif = "";
    public string yildizpasif = "";
    public string yildizyarim = "";
    public string levelaktif = Roster.Pictures.StageOpen;
    public string levelpasif = "";
    public string levelbitti = Roster.Pictures.StageFinished;

    public SceneObject? ico_hback_1, ico_hback_2, ico_hback_3, ico_minibus_1, ico_minibus_2, ico_minibus_3,
        ico_minikamyon_1, ico_minikamyon_2, ico_minikamyon_3, ico_pickup_1, ico_pickup_2, ico_pickup_3,
        ico_sedan_1, ico_sedan_2, ico_sedan_3, ico_klasik_1, ico_klasik_2, ico_klasik_3,
        ico_midibus_1, ico_midibus_2, ico_midibus_3, ico_kamyon_1, ico_kamyon_2, ico_kamyon_3,
        ico_tir_1, ico_tir_2, ico_tir_3, ico_kasalitir_1, ico_kasalitir_2, ico_kasalitir_3,
        ico_kasalikamyon_1, ico_kasalikamyon_2, ico_kasalikamyon_3;

    public Transform? konum1, konum2, konum3, konum4, konum5, konum6, konum7, konum8, konum9, konum10, konum11;
    public Transform? target1, target2, target3, target4, target5, target6, target7, target8, target9, target10, target11;
    public Camera? arabaKam;
    public int durum = 1;

    protected override void OnStart()
    {
        var store = Runtime.Preferences;
        Runtime.Log.Write(store.GetInt(Roster.ById("pickup")!.ProgressKey).ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (int index = 2; index <= Roster.Vehicles.Count; index++)
            if (StageIcons.IsOpen(store, index))
                ClearLock(index);

        // The key is never written by the game; anything but a carousel position starts at the first vehicle.
        durum = store.GetInt(Roster.Keys.CarouselStart);
        if (durum < 1 || durum > Roster.Vehicles.Count)
            durum = 1;
        kontrolet();
        if (arabaKam is not null && konum1 is not null)
            arabaKam.Transform.LocalPosition = konum1.LocalPosition;
        duzenle();
    }

    /// <summary>Puts the vehicle at <see cref="durum"/> on show: buttons, camera goal, stars and label.</summary>
    public void kontrolet()
    {
        int n = durum;
        if (n < 1 || n > Roster.Vehicles.Count)
            return;
        if (n == 3)
            Runtime.Log.Write("minibus durumu =   " + Runtime.Preferences.GetInt(Roster.ById("minibus")!.ProgressKey).ToString(System.Globalization.CultureInfo.InvariantCulture));

        if (n == 1)
        {
            SetPlayPicture(playaktif);
            reklam_izleac?.SetActive(false);
        }
        else
        {
            bool locked = IsLocked(n);
            if (locked)
            {
                SetPlayPicture(playkilit);
                reklam_izleac?.SetActive(true);
            }
            if (IsLocked(n - 1))
            {
                // Only the first locked vehicle of the chain offers the unlock; the play picture
                // still follows the vehicle's own flag, so an open vehicle never shows a lock.
                reklam_izleac?.SetActive(false);
                if (!locked)
                    SetPlayPicture(playaktif);
            }
            else if (!locked)
            {
                reklam_izleac?.SetActive(false);
                SetPlayPicture(playaktif);
            }
        }

        if (arabaKam?.Owner.GetComponent<DriftCamera>() is { } drift)
        {
            drift.konumNesne = Station(n);
            drift.yeniTargetKonumu = LookPoint(n);
        }

        int halfStars = Difficulty[n - 1].HalfStars;
        SetStar(yildiz_1, 1, halfStars);
        SetStar(yildiz_2, 2, halfStars);
        SetStar(yildiz_3, 3, halfStars);
        SetStar(yildiz_4, 4, halfStars);
        SetStar(yildiz_5, 5, halfStars);
        if (zorluk is not null)
            zorluk.Text = Difficulty[n - 1].Label;
    }

    /// <summary>Paints every vehicle's three stage icons from the stored progress values.</summary>
    public void duzenle()
    {
        var store = Runtime.Preferences;
        for (int index = 1; index <= Roster.Vehicles.Count; index++)
        {
            int progress = Roster.Vehicles[index - 1].Progress(store);
            bool open = StageIcons.IsOpen(store, index);
            for (int stage = 1; stage <= 3; stage++)
                if (StageIcons.Picture(stage, progress, open, levelaktif, levelpasif, levelbitti) is { } picture
                    && Icon(index, stage)?.GetComponent<UiImage>() is { } image)
                    image.Sprite = picture;
        }
    }

    public void sonraki()
    {
        if (durum <= 10)
        {
            durum++;
            kontrolet();
        }
        StopHint(sonrakibuton, sonrakidurdu);
        StopHint(oncekibuton, oncekidurdu);
    }

    public void onceki()
    {
        if (durum < 2)
            return;
        durum--;
        kontrolet();
    }

    /// <summary>The camera station of carousel position <paramref name="index"/>, or null outside 1..11.</summary>
    public Transform? Station(int index) => index switch
    {
        1 => konum1, 2 => konum2, 3 => konum3, 4 => konum4, 5 => konum5, 6 => konum6,
        7 => konum7, 8 => konum8, 9 => konum9, 10 => konum10, 11 => konum11, _ => null,
    };

    /// <summary>The look point of carousel position <paramref name="index"/>, or null outside 1..11.</summary>
    public Transform? LookPoint(int index) => index switch
    {
        1 => target1, 2 => target2, 3 => target3, 4 => target4, 5 => target5, 6 => target6,
        7 => target7, 8 => target8, 9 => target9, 10 => target10, 11 => target11, _ => null,
    };

    /// <summary>The carousel position whose station is <paramref name="station"/>, or 0 for none.</summary>
    public int IndexOfStation(Transform? station)
    {
        if (station is null)
            return 0;
        for (int index = 1; index <= Roster.Vehicles.Count; index++)
            if (Station(index) == station)
                return index;
        return 0;
    }

    /// <summary>The stage panel of carousel position <paramref name="index"/>, or null outside 1..11.</summary>
    public SceneObject? StagePanel(int index) => index switch
    {
        1 => seviye_hback, 2 => seviye_minibus, 3 => seviye_minikamyon, 4 => seviye_pickup, 5 => seviye_sedan,
        6 => seviye_klasik, 7 => seviye_midibus, 8 => seviye_kamyon, 9 => seviye_tir, 10 => seviye_kasalitir,
        11 => seviye_kasalikamyon, _ => null,
    };

    /// <summary>Stage icon <paramref name="stage"/> (1..3) of carousel position <paramref name="index"/>.</summary>
    public SceneObject? Icon(int index, int stage) => (index, stage) switch
    {
        (1, 1) => ico_hback_1, (1, 2) => ico_hback_2, (1, 3) => ico_hback_3,
        (2, 1) => ico_minibus_1, (2, 2) => ico_minibus_2, (2, 3) => ico_minibus_3,
        (3, 1) => ico_minikamyon_1, (3, 2) => ico_minikamyon_2, (3, 3) => ico_minikamyon_3,
        (4, 1) => ico_pickup_1, (4, 2) => ico_pickup_2, (4, 3) => ico_pickup_3,
        (5, 1) => ico_sedan_1, (5, 2) => ico_sedan_2, (5, 3) => ico_sedan_3,
        (6, 1) => ico_klasik_1, (6, 2) => ico_klasik_2, (6, 3) => ico_klasik_3,
        (7, 1) => ico_midibus_1, (7, 2) => ico_midibus_2, (7, 3) => ico_midibus_3,
        (8, 1) => ico_kamyon_1, (8, 2) => ico_kamyon_2, (8, 3) => ico_kamyon_3,
        (9, 1) => ico_tir_1, (9, 2) => ico_tir_2, (9, 3) => ico_tir_3,
        (10, 1) => ico_kasalitir_1, (10, 2) => ico_kasalitir_2, (10, 3) => ico_kasalitir_3,
        (11, 1) => ico_kasalikamyon_1, (11, 2) => ico_kasalikamyon_2, (11, 3) => ico_kasalikamyon_3,
        _ => null,
    };

    /// <summary>The lock flag of carousel position <paramref name="index"/>; the first vehicle is never locked.</summary>
    public bool IsLocked(int index) => index switch
    {
        1 => hback_kilit, 2 => minibus_kilit, 3 => minikamyon_kilit, 4 => pickup_kilit, 5 => sedan_kilit,
        6 => klasik_kilit, 7 => midibus_kilit, 8 => kamyon_kilit, 9 => tir_kilit, 10 => kasalitir_kilit,
        11 => kasalikamyon_kilit, _ => true,
    };

    /// <summary>Opens the vehicle at carousel position <paramref name="index"/> for the rest of the scene.</summary>
    public void ClearLock(int index)
    {
        switch (index)
        {
            case 2: minibus_kilit = false; break;
            case 3: minikamyon_kilit = false; break;
            case 4: pickup_kilit = false; break;
            case 5: sedan_kilit = false; break;
            case 6: klasik_kilit = false; break;
            case 7: midibus_kilit = false; break;
            case 8: kamyon_kilit = false; break;
            case 9: tir_kilit = false; break;
            case 10: kasalitir_kilit = false; break;
            case 11: kasalikamyon_kilit = false; break;
        }
    }

    private void SetPlayPicture(string picture)
    {
        if (btn_play?.GetComponent<UiImage>() is { } image)
            image.Sprite = picture;
    }

    private void SetStar(UiImage? star, int place, int halfStars)
    {
        if (star is null)
            return;
        int filled = halfStars - 2 * (place - 1);
        star.Sprite = filled >= 2 ? yildizaktif : filled == 1 ? yildizyarim : yildizpasif;
    }

    private static void StopHint(SceneObject? arrow, string stillPicture)
    {
        if (arrow is null)
            return;
        if (arrow.GetComponent<yanson_yeni>() is { } blinker)
        {
            blinker.dokundumu = true;
            blinker.Enabled = false;
        }
        if (arrow.GetComponent<UiImage>() is { } image)
            image.Sprite = stillPicture;
    }
}

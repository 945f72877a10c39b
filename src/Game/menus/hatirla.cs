using System.Globalization;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The progress map's 27 markers: those reached (the stored step n) turn green, the next one or,
/// early on, two grey; the rest keep their pictures. Its start button opens the challenge screen.
/// </summary>
public class hatirla : Behaviour
{
    public const int MarkerCount = 27;

    public string gri = "";
    public string yesil = "";
    public string aktifyesil = "";
    public UiImage? svy1, svy2, svy3, svy4, svy5, svy6, svy7, svy8, svy9, svy10, svy11, svy12, svy13, svy14,
        svy15, svy16, svy17, svy18, svy19, svy20, svy21, svy22, svy23, svy24, svy25, svy26, svy27;

    protected override void OnStart()
    {
        Runtime.Log.Write(Runtime.Preferences.GetInt(Roster.Keys.MapStep).ToString(CultureInfo.InvariantCulture));
        renklendirBasari();
    }

    public void renklendirBasari()
    {
        int n = Runtime.Preferences.GetInt(Roster.Keys.MapStep);
        if (n < 1 || n > MarkerCount)
            return;
        for (int i = 1; i <= n; i++)
            Paint(i, yesil);
        if (n <= 26)
            Paint(n + 1, gri);
        if (n <= 5)
            Paint(n + 2, gri);
    }

    public void basla() => Runtime.Scenes.Load(Roster.Scenes.ProgressMapTarget);

    /// <summary>Marker <paramref name="index"/> (1..27), or null.</summary>
    public UiImage? Marker(int index) => index switch
    {
        1 => svy1, 2 => svy2, 3 => svy3, 4 => svy4, 5 => svy5, 6 => svy6, 7 => svy7, 8 => svy8, 9 => svy9,
        10 => svy10, 11 => svy11, 12 => svy12, 13 => svy13, 14 => svy14, 15 => svy15, 16 => svy16, 17 => svy17,
        18 => svy18, 19 => svy19, 20 => svy20, 21 => svy21, 22 => svy22, 23 => svy23, 24 => svy24, 25 => svy25,
        26 => svy26, 27 => svy27, _ => null,
    };

    private void Paint(int index, string picture)
    {
        if (Marker(index) is { } marker)
            marker.Sprite = picture;
    }
}

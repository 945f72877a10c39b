using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>A notice shown until the player dismisses it once; it stays away at every later start.</summary>
public class butonuyoket : Behaviour
{
    protected override void OnStart()
    {
        if (Runtime.Preferences.GetInt(Roster.Keys.WarningSeen) == 1)
            Owner.SetActive(false);
    }

    public void uyariyoket()
    {
        Runtime.Preferences.SetInt(Roster.Keys.WarningSeen, 1);
        Owner.SetActive(false);
    }
}

using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Two buttons any screen can carry: back to the main menu, and start this scene again; both at normal speed.</summary>
public class anamenuyedon : Behaviour
{
    public void anamenuyegit()
    {
        Runtime.Time.Scale = 1f;
        Runtime.Scenes.Load(Roster.Scenes.MainMenu);
    }

    public void yenidenBaslat()
    {
        Runtime.Time.Scale = 1f;
        Runtime.Scenes.Load(Runtime.Scenes.ActiveName);
    }
}

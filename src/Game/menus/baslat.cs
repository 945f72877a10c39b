using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>The main menu's buttons to the further selection screens.</summary>
public class baslat : Behaviour
{
    /// <summary>The level selection over every stage.</summary>
    public void basla()
    {
        Runtime.Time.Scale = 1f;
        Runtime.Scenes.Load(Roster.Scenes.LevelSelection);
    }

    /// <summary>The choice between the two box-trailer rigs.</summary>
    public void kamyonsecimsahnesiac() => Runtime.Scenes.Load(Roster.Scenes.BoxTruckSelection);

    public void howtogoster() { }

    public void butonlarigoster() { }
}

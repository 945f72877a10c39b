using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Starts the form page afresh.</summary>
public class yenilesayfayi : Behaviour
{
    public void yenilebakam() => Runtime.Scenes.Load(Roster.Scenes.TermsForm);
}

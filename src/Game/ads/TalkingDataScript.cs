using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Carries the analytics service's product id; this build reports to no one.</summary>
public class TalkingDataScript : Behaviour
{
    public string productId = "";
}

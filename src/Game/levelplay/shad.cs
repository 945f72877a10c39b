using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Scrolls its object's texture a fixed step every frame (water, a conveyor).</summary>
public class shad : Behaviour
{
    private float kay;

    protected override void OnStart() => TextureScroll.OwnMaterial(Owner);

    protected override void OnFrame() => TextureScroll.Advance(Owner, ref kay);
}

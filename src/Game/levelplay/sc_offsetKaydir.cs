using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Scrolls its object's texture a fixed step every frame, as <see cref="shad"/> does (an advertising board).</summary>
public class sc_offsetKaydir : Behaviour
{
    private float kay;

    protected override void OnStart() => TextureScroll.OwnMaterial(Owner);

    protected override void OnFrame() => TextureScroll.Advance(Owner, ref kay);
}

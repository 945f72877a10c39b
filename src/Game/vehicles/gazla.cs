using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A truck's exhaust smoke, on the emitter two levels below the truck: thick and dark while the
/// throttle or reverse is held, thin and light at idle. Particles already out keep their look.
/// </summary>
public class gazla : Behaviour
{
    public ParticleMainSettings? main;
    public ParticleSystem? p;

    private DriveController? _truck;

    protected override void OnStart()
    {
        p = Owner.GetComponent<ParticleSystem>();
        main = p!.Main;
        // Looked up once: a smoke outlet that is not where a truck's exhaust sits says so once
        // and stays as it is, rather than failing every frame.
        var truck = Transform.Parent?.Parent?.Owner;
        _truck = truck?.GetComponent<aracKontrol_18teker>() ?? (DriveController?)truck?.GetComponent<aracKontrol_10teker>();
        if (_truck is null)
        {
            Runtime.Log.Warning($"gazla on \"{Owner.Name}\": no ten- or eighteen-wheel truck two levels up, the smoke stays as it is");
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (_truck!.gazdurum || _truck.geridurum)
        {
            main!.StartSpeed = MinMaxValue.Between(2f, 3f);
            main.StartLifetime = 0.8f;
            main.MaxParticles = 2000;
            main.StartColor = new Color(0.1f, 0.1f, 0.1f, 0.3f);
        }
        else
        {
            main!.StartSpeed = 2f;
            main.StartLifetime = MinMaxValue.Between(0.6f, 0.4f);
            main.MaxParticles = 500;
            main.StartColor = new Color(0.3f, 0.3f, 0.3f, 0.3f);
        }
    }
}

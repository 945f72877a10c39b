using BenchmarkDotNet.Attributes;
using TightSpot.Content;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Benchmarks;

/// <summary>
/// What the ads add to a frame: the simulated networks, the facade, the overlay and the toast in
/// an otherwise empty scene, idle (ads loaded, none shown) and with an interstitial up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AdFrameBenchmark
{
    private Runtime _runtime = null!;

    [Params(false, true)]
    public bool AdOnScreen { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
        _runtime = new Runtime(new SceneCatalogue().Add("empty", _ => { }));
        var ads = AdKit.Install<SimulatedAdNetworks>(_runtime);
        (ads.workerThread, ads.viewer) = (false, SimulatedAdNetworks.Manual);
        _runtime.Scenes.Load("empty");
        _runtime.Step(120);
        if (AdOnScreen)
        {
            AdmobScript.s_ShowInterstitial(0f);
            for (int i = 0; i < 20 && ads.OnScreen is null; i++)
            {
                _runtime.Step(2);
                AdmobScript.s_ShowInterstitial(0f);
            }
            if (ads.OnScreen is null)
                throw new InvalidOperationException("no interstitial came up");
        }
        _runtime.Step(60);
    }

    [Benchmark]
    public void Frame() => _runtime.Frame(1f / 60f);
}

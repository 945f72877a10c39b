using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>The facade and the toast are process-wide, so every test that uses them runs alone.</summary>
[CollectionDefinition(nameof(AdFacade), DisableParallelization = true)]
public sealed class AdFacade;

/// <summary>
/// The ad set-up of a runtime: simulated networks (events on the main thread unless asked for a
/// worker), a toast widget and the facade, made outside any scene as the game does it.
/// </summary>
internal static class AdRig
{
    public static SimulatedAdNetworks Install(Runtime r, bool worker = false, Action<SimulatedAdNetworks>? setUp = null)
    {
        Reset();
        var networks = r.CreateObject("AdNetworks").AddComponent<SimulatedAdNetworks>();
        networks.Owner.KeepAcrossLoads();
        networks.workerThread = worker;
        setUp?.Invoke(networks);
        var toast = r.CreateObject("bubble");
        toast.KeepAcrossLoads();
        var text = r.CreateObject("bubble_yazi", toast).AddComponent<UiText>();
        text.Owner.SetActive(false);
        toast.AddComponent<BubbleInfoUGUI>().m_Text = text;
        var facade = r.CreateObject("reklam");
        facade.KeepAcrossLoads();
        facade.AddComponent<AdmobScript>();
        return networks;
    }

    /// <summary>A runtime with an empty scene and the ads, started.</summary>
    public static (Runtime Runtime, SimulatedAdNetworks Networks) Start(bool worker = false, Action<SimulatedAdNetworks>? setUp = null)
    {
        SimulatedAdNetworks? networks = null;
        var r = Scenes.Start(_ => { }, beforeLoad: runtime => networks = Install(runtime, worker, setUp));
        r.Settle();
        return (r, networks!);
    }

    /// <summary>Forgets the process-wide facade state a previous test left.</summary>
    public static void Reset()
    {
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
        PrivateFields.WriteStatic(typeof(AdmobScript), "requireConfig", false);
        PrivateFields.WriteStatic(typeof(AdmobScript), "VideoCheckCount", 0);
    }

    /// <summary>Runs frames until the worker thread's events have all reached the main thread and run there.</summary>
    public static void Settle(this Runtime r)
    {
        var networks = r.FindIncludingInactive("AdNetworks")?.GetComponent<SimulatedAdNetworks>();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while ((networks?.EventsInFlight ?? 0) > 0 || r.MainThread.PendingCount > 0)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("the ad networks' events never arrived");
            Thread.Sleep(1);
            r.Frame(0f);
        }
    }

    /// <summary>Runs real time forward in frames, letting the worker's events land after each.</summary>
    public static void RunSettled(this Runtime r, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Scenes.Frame);
        for (int i = 0; i < frames; i++)
        {
            r.Frame(Scenes.Frame);
            r.Settle();
        }
    }

    public static string? Toast(this Runtime r) =>
        BubbleInfoUGUI.Instance?.m_Text is { Owner.ActiveSelf: true } text ? text.Text : null;
}

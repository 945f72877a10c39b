using BenchmarkDotNet.Attributes;
using TightSpot.Engine;

namespace TightSpot.Benchmarks;

/// <summary>
/// One change written to a preference file of a player well into the game (every vehicle's progress,
/// 33 stages' stars and best times, the settings): what a frame that saves costs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PreferenceSaveBenchmark
{
    private string _folder = null!;
    private PreferenceStore _store = null!;
    private int _change;

    [GlobalSetup]
    public void SetUp()
    {
        _folder = Directory.CreateTempSubdirectory("tightspot-bench-").FullName;
        _store = new PreferenceStore(Path.Combine(_folder, "preferences.json"), new DeveloperLog());
        foreach (var vehicle in new[] { "hback", "minibus", "minikamyon", "pickup", "sedan", "klasik", "midibus", "kamyon", "tir", "kasalitir", "kasalikamyon" })
        {
            _store.SetInt(vehicle + "_durum", 3);
            for (int stage = 1; stage <= 3; stage++)
            {
                _store.SetInt($"grade_stars_{vehicle}_{stage}", 2);
                _store.SetFloat($"grade_best_{vehicle}_{stage}", 40.5f + stage);
            }
        }
        _store.SetFloat("settings_music_volume", 0.8f);
        _store.SetString("nereden", "sedandan");
        _store.Flush();
    }

    [Benchmark]
    public void ChangeAndSave()
    {
        _store.SetInt("asamayaGit", 1 + (_change++ % 3));
        _store.FlushIfChanged();
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(_folder, recursive: true);
}

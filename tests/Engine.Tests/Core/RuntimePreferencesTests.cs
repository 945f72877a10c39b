/*
 * Checks that a preference changed between two frames is saved by the frame that follows, without
 * an explicit save. It reads the file back through fresh PreferenceStore objects, since the
 * runtime's own store would answer from memory.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class RuntimePreferencesTests
{
    [Fact]
    public void A_change_made_during_a_frame_is_on_disk_when_the_frame_ends()
    {
        // A unique folder per run keeps parallel or repeated runs from seeing each other's file.
        string folder = Path.Combine(Path.GetTempPath(), "tightspot-runtime-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "preferences.json");
        try
        {
            Directory.CreateDirectory(folder);
            var log = new DeveloperLog();
            var runtime = new Runtime(log: log, preferences: new PreferenceStore(file, log));
            runtime.Frame(0.01f);
            runtime.Preferences.SetInt("hback_durum", 2);
            // The file may not exist yet, and that also counts as not saved.
            Assert.False(File.Exists(file) && new PreferenceStore(file, new DeveloperLog()).HasKey("hback_durum"));

            runtime.Frame(0.01f);

            Assert.Equal(2, new PreferenceStore(file, new DeveloperLog()).GetInt("hback_durum"));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}

/*
 * Takes one PreferenceStore through a whole scratch stretch and compares the file's bytes along
 * the way. BeginScratch first writes what is pending, then changes can be read back but neither
 * flush call writes them; EndScratch brings the earlier values back, and normal writing resumes.
 */
namespace TightSpot.Engine.Tests;

public class PreferenceScratchTests
{
    [Fact]
    public void Changes_in_a_scratch_stretch_read_back_then_vanish_and_never_reach_the_file()
    {
        // A new GUID for each run keeps simultaneous runs out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "tightspot-scratch-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "preferences.json");
        Directory.CreateDirectory(folder);
        try
        {
            var store = new PreferenceStore(file, new DeveloperLog());
            store.SetInt("hback_durum", 1);
            store.SetString("nereden", "hbackdan");
            store.SetFloat("grade_best_hback_1", 30f);

            store.BeginScratch();
            // What was changed before the stretch is on disk from its start.
            Assert.Equal(1, new PreferenceStore(file, new DeveloperLog()).GetInt("hback_durum"));
            // Taken after BeginScratch, which has just written the file; before it there was no
            // flush and nothing to read.
            byte[] before = File.ReadAllBytes(file);
            // One change of each kind to undo: a value overwritten, a key added, a key deleted and
            // a float replaced.
            store.SetInt("hback_durum", 2);
            store.SetInt("asamayaGit", 2);
            store.DeleteKey("nereden");
            store.SetFloat("grade_best_hback_1", 12f);
            Assert.True(store.InScratch);
            Assert.Equal(2, store.GetInt("hback_durum"));
            Assert.False(store.HasKey("nereden"));
            store.FlushIfChanged();
            store.Flush();
            Assert.Equal(before, File.ReadAllBytes(file));

            store.EndScratch();
            Assert.False(store.InScratch);
            Assert.Equal(1, store.GetInt("hback_durum"));
            Assert.False(store.HasKey("asamayaGit"));
            Assert.Equal("hbackdan", store.GetString("nereden"));
            Assert.Equal(30f, store.GetFloat("grade_best_hback_1"));
            // Flushing after the stretch shows that no scratch value was left pending for a later
            // write.
            store.FlushIfChanged();
            store.Flush();
            Assert.Equal(before, File.ReadAllBytes(file));

            // Afterwards changes are written again.
            store.SetInt("hback_durum", 3);
            store.FlushIfChanged();
            Assert.Equal(3, new PreferenceStore(file, new DeveloperLog()).GetInt("hback_durum"));
        }
        finally
        {
            // Runs after a failed assertion as well, so the folder does not stay behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}

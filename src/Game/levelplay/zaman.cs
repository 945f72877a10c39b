using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The level timer on "0_Canvas_zaman": counts the stage's remaining time down in physics steps,
/// so it stands still behind every panel; turns the backdrop red in the last 15 seconds; on time
/// out holds the vehicle and opens the failure panel once.
/// </summary>
public class zaman : Behaviour
{
    /// <summary>At or below this many seconds the backdrop shows its red picture.</summary>
    public const float LowTime = 15f;

    public float totalTime = 120f;
    public UiText? zaman_text;
    public bool zamanaktifmi;
    public SceneObject? kontrolnesne;
    public SceneObject? cnv_menu;

    /// <summary>Hits that cost time this stage, and seconds given back: what the stage's grade reads.</summary>
    public int penaltiesTaken;
    public float secondsAdded;

    /// <summary>Every display from "00:00" up to this many seconds is made once, so a running clock allocates nothing.</summary>
    public const int PreparedSeconds = 30 * 60;

    private static readonly string[] Prepared = Prepare();

    // What the display shows now, so the text is set only when a shown digit changes.
    private int _shownMinutes = int.MinValue;
    private int _shownSeconds = int.MinValue;

    protected override void OnStart()
    {
        kontrolnesne = Runtime.Find(Roster.Objects.LevelControl);
        zamanaktifmi = true;
    }

    protected override void OnPhysicsStep()
    {
        if (zamanaktifmi)
        {
            totalTime -= Runtime.Time.DeltaTime;
            UpdateLevelTimer(totalTime);
        }
        var level = kontrolnesne!.GetComponent<mainKontrol3>()!;
        if (totalTime <= 0f)
        {
            Runtime.Find(Roster.Objects.Vehicle)!.GetComponent<RigidBody>()!.velocity = System.Numerics.Vector3.Zero;
            totalTime = 0f;
            Show(0, 0);
            if (!level.menuaktifmi)
            {
                level.fail();
                cnv_menu!.SetActive(true);
                level.menuaktifmi = true;
            }
        }
        if (totalTime <= LowTime)
            level.zemin!.GetComponent<UiImage>()!.Sprite = level.kirmizizemin;
    }

    public void zamanCeza(float cezasure)
    {
        totalTime -= cezasure;
        penaltiesTaken++;
    }

    public void zamanEkle(float cezasure)
    {
        totalTime += cezasure;
        secondsAdded += cezasure;
        Runtime.Log.Write("ekledi!");
    }

    /// <summary>Shows <paramref name="totalSeconds"/> as minutes and seconds, "02:15".</summary>
    public void UpdateLevelTimer(float totalSeconds)
    {
        int minutes = (int)MathF.Floor(totalSeconds / 60f);
        // The remainder keeps the sign of the time; a half second goes to the even neighbour.
        int seconds = (int)MathF.Round(totalSeconds % 60f, MidpointRounding.ToEven);
        if (seconds == 60)
        {
            seconds = 0;
            minutes++;
        }
        Show(minutes, seconds);
    }

    private void Show(int minutes, int seconds)
    {
        if (minutes == _shownMinutes && seconds == _shownSeconds)
            return;
        _shownMinutes = minutes;
        _shownSeconds = seconds;
        int total = minutes * 60 + seconds;
        zaman_text!.Text = total >= 0 && total < PreparedSeconds && seconds >= 0 ? Prepared[total] : Format(minutes, seconds);
    }

    private static string Format(int minutes, int seconds) => $"{minutes:00}:{seconds:00}";

    private static string[] Prepare()
    {
        var texts = new string[PreparedSeconds];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = Format(i / 60, i % 60);
        return texts;
    }
}

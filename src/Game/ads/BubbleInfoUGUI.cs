using System.Collections;
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A small notice that rises 80 units from its anchor while it fades, then goes: a line of text,
/// or a "+" count beside an item's icon. Everything runs on real time, so it speaks over a paused
/// or failed stage. The first widget to wake is the one <see cref="s_ShowText"/> uses; when it is
/// gone, the next widget to wake takes over (and the log says so), rather than every notice of the
/// rest of the process going unseen: a process may build more than one game, as the tests do.
/// </summary>
public class BubbleInfoUGUI : Behaviour
{
    private const float Rise = 80f;
    private const float TextSeconds = 1f;
    private const float CounterSeconds = 2f;
    private const float HideMargin = 0.05f;

    public UiText? m_Text;
    public SceneObject[] m_TextAndIcons = [];

    public static BubbleInfoUGUI? Instance;

    /// <summary>A widget has registered since the process started.</summary>
    private static bool bInit;

    protected override void OnWake()
    {
        if (Instance is not null)
            return;
        if (bInit)
            Runtime.Log.Write($"BubbleInfoUGUI: the notices now show on \"{Owner.Name}\", the widget before it being gone");
        Instance = this;
        bInit = true;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    public static void s_ShowText(string str) => Instance?.ShowText(str);

    public void ShowText(string str)
    {
        if (m_Text is null)
            return;
        var notice = m_Text.Owner;
        // A new notice starts from the anchor: the old one's rise and fade must not pull at it.
        Runtime.Tweens.KillAll(notice);
        Restart(notice);
        StopAllSequences();
        m_Text.Text = str;
        m_Text.Color = m_Text.Color.WithAlpha(1f);
        Float(notice, TextSeconds);
    }

    /// <summary>Shows the first item kind with a positive count; counts beyond the notices (or notices beyond the counts) are ignored.</summary>
    public void ShowTextAndIcon(int[]? coins)
    {
        if (coins is null)
            return;
        int kinds = Math.Min(coins.Length, m_TextAndIcons.Length);
        for (int i = 0; i < kinds; i++)
        {
            if (coins[i] < 1)
                continue;
            var notice = m_TextAndIcons[i];
            Runtime.Tweens.KillAll(notice);
            Restart(notice);
            if (notice.GetComponentInChildren<UiText>(includeInactive: true) is { } count)
                count.Text = "+" + coins[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            Float(notice, CounterSeconds);
            return;
        }
    }

    // Back at the anchor, shown and opaque: a fade of its group (its picture with it) starts from full again.
    private static void Restart(SceneObject notice)
    {
        if (notice.GetComponent<UiGroup>() is { } group)
            group.Alpha = 1f;
        if (notice.GetComponent<UiRect>() is { } rect)
            rect.LocalPosition = Vector2.Zero;
        else
            notice.Transform.LocalPosition = Vector3.Zero;
        notice.SetActive(true);
    }

    private void Float(SceneObject notice, float seconds)
    {
        Runtime.Tweens.MoveLocal(notice, new Vector3(0f, Rise, 0f), seconds, Ease.InCubic);
        Runtime.Tweens.Fade(notice, 0f, seconds);
        StartSequence(HideAt(notice, Runtime.Time.RealTimeSinceStart + seconds + HideMargin));
    }

    private IEnumerator HideAt(SceneObject notice, double end)
    {
        while (Runtime.Time.RealTimeSinceStart < end)
            yield return null;
        notice.SetActive(false);
    }
}

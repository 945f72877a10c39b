using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>The form page and the terms it points to: one of the two panels is shown at a time.</summary>
public class kontrolForm : Behaviour
{
    public SceneObject? terms;
    public SceneObject? onay;
    public SceneObject? form;

    protected override void OnStart() => terms?.SetActive(false);

    public void termsac()
    {
        form?.SetActive(false);
        terms?.SetActive(true);
    }

    public void termskapa()
    {
        form?.SetActive(true);
        terms?.SetActive(false);
    }
}

using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A stage icon's button: checks that the stage is open (by its picture and by the stored
/// progress), shows the loading label, stores the stage number and loads the vehicle's level,
/// named by the icon's tag. Once a stage is on its way every further press is ignored.
/// </summary>
public class levelleriGetir : Behaviour
{
    private static readonly WaitSeconds LoadingShown = new(0.01f);

    private string aracadi = "";
    public SceneObject? loadingyazisi;

    private bool _loading;

    protected override void OnStart()
    {
        loadingyazisi?.SetActive(false);
        aracadi = Owner.Tag;
    }

    public void arac_1_seviye() => Begin(1);

    public void arac_2_seviye() => Begin(2);

    public void arac_3_seviye() => Begin(3);

    /// <summary>True while this icon's stage, or any stage sharing its loading label, is on its way.</summary>
    public bool IsLoading => _loading || loadingyazisi is { ActiveSelf: true } || Runtime.Scenes.PendingName is not null;

    private void Begin(int stage)
    {
        if (IsLoading)
            return;
        StartSequence(ac(stage));
    }

    private IEnumerator ac(int stage)
    {
        if (stage > 1)
            Runtime.Log.Write("oldu");
        if (!IsPlayable(stage))
        {
            Owner.GetComponent<LockedAnswer>()?.Answer(LockedAnswer.WhatOpensStage(Runtime.Preferences, aracadi, stage));
            yield break;
        }

        _loading = true;
        loadingyazisi?.SetActive(true);
        yield return LoadingShown;
        Runtime.Log.Write(stage == 1 ? "olmadı" : "3");
        Runtime.Preferences.SetInt(Roster.Keys.StageNumber, stage);
        Runtime.Scenes.Load(aracadi);
    }

    /// <summary>True when stage <paramref name="stage"/> of this icon's vehicle may start: its picture and the stored progress agree.</summary>
    public bool IsPlayable(int stage)
    {
        var vehicle = Roster.ById(aracadi);
        if (vehicle is null)
        {
            Runtime.Log.Warning($"stage icon \"{Owner.Name}\" is tagged \"{aracadi}\", which is no vehicle's id");
            return false;
        }
        if (Runtime.Scenes.Catalogue.IndexOf(aracadi) < 0)
        {
            Runtime.Log.Warning($"the level \"{aracadi}\" is not in this build");
            return false;
        }
        string picture = Owner.GetComponent<UiImage>()?.Sprite ?? "";
        if (picture is not (Roster.Pictures.StageOpen or Roster.Pictures.StageFinished))
            return false;
        return vehicle.Progress(Runtime.Preferences) >= stage - 1;
    }
}

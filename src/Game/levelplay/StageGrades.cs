using System.Globalization;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The stars and best times of finished stages. Stars read the time left as a share of the
/// stage's own limit, so a 95-second pickup stage and a 220-second rig stage grade alike; hits
/// count on top, since a hit already costs its 15 seconds of that share. The keys are the game's
/// own additions beside the progress keys, which they never touch.
/// </summary>
public static class StageGrades
{
    /// <summary>Share of the limit still on the clock that three stars ask for, with no hit taken.</summary>
    public const float ThreeStarShare = 0.5f;

    /// <summary>Share that two stars ask for, with at most <see cref="TwoStarHits"/> hits.</summary>
    public const float TwoStarShare = 0.25f;

    public const int TwoStarHits = 2;

    /// <summary>
    /// One to three stars. A stage saved by the rewarded extra time ran out once, and earns one
    /// star however much of the added time is left.
    /// </summary>
    public static int Stars(float timeLeft, float timeLimit, int hits, bool timeWasAdded = false)
    {
        if (timeWasAdded || timeLimit <= 0f)
            return 1;
        float share = timeLeft / timeLimit;
        if (hits <= 0 && share >= ThreeStarShare)
            return 3;
        if (hits <= TwoStarHits && share >= TwoStarShare)
            return 2;
        return 1;
    }

    public const string StarsKeyPrefix = "grade_stars_";

    public const string BestTimeKeyPrefix = "grade_best_";

    public static string StarsKey(string vehicleId, int stage) => string.Create(CultureInfo.InvariantCulture, $"{StarsKeyPrefix}{vehicleId}_{stage}");

    public static string BestTimeKey(string vehicleId, int stage) => string.Create(CultureInfo.InvariantCulture, $"{BestTimeKeyPrefix}{vehicleId}_{stage}");

    /// <summary>The most stars the stage has earned, 0 for never finished (a damaged value reads as the nearest of 0..3).</summary>
    public static int StoredStars(PreferenceStore store, string vehicleId, int stage) =>
        Math.Clamp(store.GetInt(StarsKey(vehicleId, stage)), 0, 3);

    /// <summary>The quickest finish in seconds of clock used, or null when there is none worth showing.</summary>
    public static float? BestTime(PreferenceStore store, string vehicleId, int stage)
    {
        var key = BestTimeKey(vehicleId, stage);
        if (!store.HasKey(key))
            return null;
        float seconds = store.GetFloat(key);
        return float.IsFinite(seconds) && seconds > 0f ? seconds : null;
    }

    /// <summary>
    /// Keeps the better of the stored and the new result: stars never drop, a best time only
    /// shrinks. Returns true when <paramref name="secondsUsed"/> is a new best time.
    /// </summary>
    public static bool Record(PreferenceStore store, string vehicleId, int stage, int stars, float secondsUsed)
    {
        if (stars > StoredStars(store, vehicleId, stage))
            store.SetInt(StarsKey(vehicleId, stage), Math.Clamp(stars, 1, 3));
        if (!float.IsFinite(secondsUsed) || secondsUsed <= 0f)
            return false;
        if (BestTime(store, vehicleId, stage) is { } best && best <= secondsUsed)
            return false;
        store.SetFloat(BestTimeKey(vehicleId, stage), secondsUsed);
        return true;
    }

    /// <summary>A clock reading as minutes and seconds, "01:07".</summary>
    public static string Clock(float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Round(seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");
    }
}

namespace TightSpot.Game;

/// <summary>
/// The vocabulary every behaviour shares: the eleven vehicles in chain order, the preference keys,
/// the object names and tags by which behaviours find each other, the clips loaded by name and the
/// scenes the game loads. Nothing else in the game spells these strings.
/// </summary>
public static class Roster
{
    /// <summary>One vehicle of the unlock chain.</summary>
    /// <param name="Id">Lower-case id: its level scene, the stem of its progress key and return marker.</param>
    /// <param name="Kind">The value its level's vehicle activation selects.</param>
    /// <param name="KindName">What the activation hands the steering wheel; the id but for the box trucks.</param>
    /// <param name="WheelCount">4, 10 or 18: the drive controller and the pedal routing.</param>
    /// <param name="Trailer">The separately simulated box trailer's object name, or null.</param>
    /// <param name="Next">The next vehicle's id, or null for the last.</param>
    /// <param name="DisplayName">What the player reads: the stage label, the menus, the result panels.</param>
    public sealed record Vehicle(string Id, bilesenler.AracTuru Kind, string KindName, int WheelCount, string? Trailer, string? Next, string DisplayName)
    {
        public string ProgressKey { get; } = ProgressKeyOf(Id);

        /// <inheritdoc cref="StoredProgress"/>
        public int Progress(Engine.PreferenceStore preferences) => StoredProgress(preferences, Id);

        public string ReturnMarker { get; } = ReturnMarkerOf(Id);
    }

    /// <summary>The preference key of a vehicle's progress value 0..3.</summary>
    public static string ProgressKeyOf(string vehicleId) => vehicleId + "_durum";

    /// <summary>
    /// The stored progress value read as the nearest of 0..3: a hand-edited or foreign save with 7
    /// must still count as finished, and -1 as not started, wherever the game acts on it.
    /// </summary>
    public static int StoredProgress(Engine.PreferenceStore preferences, string vehicleId) =>
        Math.Clamp(preferences.GetInt(ProgressKeyOf(vehicleId)), 0, 3);

    /// <summary>The string under <see cref="Keys.ReturnMarker"/> that opens the menu on a vehicle.</summary>
    public static string ReturnMarkerOf(string vehicleId) => vehicleId + "dan";

    /// <summary>Chain order: at once the carousel order and the order of the unlock chain.</summary>
    public static readonly IReadOnlyList<Vehicle> Vehicles =
    [
        new("hback", bilesenler.AracTuru.Hatchback, "hback", 4, null, "minibus", "HATCHBACK"),
        new("minibus", bilesenler.AracTuru.Minibus, "minibus", 4, null, "minikamyon", "MINIBUS"),
        new("minikamyon", bilesenler.AracTuru.Minikamyon, "minikamyon", 4, null, "pickup", "MINI TRUCK"),
        new("pickup", bilesenler.AracTuru.Pickup, "pickup", 4, null, "sedan", "PICKUP"),
        new("sedan", bilesenler.AracTuru.Sedan, "sedan", 4, null, "klasik", "SEDAN"),
        new("klasik", bilesenler.AracTuru.Klasik, "klasik", 4, null, "midibus", "CLASSIC"),
        new("midibus", bilesenler.AracTuru.Midibus, "midibus", 4, null, "kamyon", "MIDIBUS"),
        new("kamyon", bilesenler.AracTuru.Kamyon, "kamyon", 10, null, "tir", "TRUCK"),
        new("tir", bilesenler.AracTuru.Tir, "tir", 10, null, "kasalitir", "TRACTOR UNIT"),
        new("kasalitir", bilesenler.AracTuru.Kasali_Tir, "kasali_tir", 18, Objects.TirTrailer, "kasalikamyon", "BOX TRAILER RIG"),
        new("kasalikamyon", bilesenler.AracTuru.Kasali_Kamyon, "kasali_kamyon", 18, Objects.TruckTrailer, null, "BOX TRUCK"),
    ];

    /// <summary>The vehicle whose id is <paramref name="id"/> (a level scene's name), or null.</summary>
    public static Vehicle? ById(string id)
    {
        foreach (var vehicle in Vehicles)
            if (vehicle.Id == id)
                return vehicle;
        return null;
    }

    /// <summary>A vehicle's place 1..11 in the chain, or 0 for an id that is not a vehicle's.</summary>
    public static int CarouselPosition(string id)
    {
        for (int i = 0; i < Vehicles.Count; i++)
            if (Vehicles[i].Id == id)
                return i + 1;
        return 0;
    }

    /// <summary>The vehicle a level's activation selects, or null for the bus kind that has none.</summary>
    public static Vehicle? ByKind(bilesenler.AracTuru kind)
    {
        foreach (var vehicle in Vehicles)
            if (vehicle.Kind == kind)
                return vehicle;
        return null;
    }

    /// <summary>Keys of the preference store; an absent integer reads 0, an absent string "".</summary>
    public static class Keys
    {
        /// <summary>Integer 1..3: the stage a level scene sets up when it starts.</summary>
        public const string StageNumber = "asamayaGit";

        /// <summary>String: a vehicle id + "dan"; the menu opens its carousel on that vehicle.</summary>
        public const string ReturnMarker = "nereden";

        public const string CarouselStart = "nereyeGitsin";
        public const string MapStep = "neredekaldi";
        public const string WarningSeen = "uyarigordumu";
        public const string Language = "dilsecimi";
    }

    /// <summary>Object names the behaviours look up.</summary>
    public static class Objects
    {
        public const string Vehicle = "ARAC";
        public const string LevelControl = "0_KONTROL";
        public const string PedalPanel = "0_pedallar";
        public const string SteeringWheel = "direksiyonKontrol";
        public const string SteeringObject = "direksiyon";
        public const string ThrottlePedal = "Gaz";
        public const string BrakePedal = "Fren";
        public const string ReversePedal = "Geri";
        public const string LevelTimerCanvas = "0_Canvas_zaman";
        public const string CountdownTimer = "Canvas_zaman";
        public const string CountdownBackdrop = "gerisayim_zemin";
        public const string PauseCanvas = "Canvas_pause";
        /// <summary>The settings panel's canvas: active exactly while the panel is open.</summary>
        public const string SettingsPanel = "cnv_ayarlar";
        public const string ResultMenuCanvas = "0_Canvas_basari";
        public const string Camera = "arabaKam";
        public const string MenuControl = "KONTROL";
        public const string MenuLookTarget = "TARGET_HAREKET";
        public const string StageMarker1 = "checkpoint_1";
        public const string StageMarker2 = "checkpoint_2";
        public const string StageMarker3 = "checkpoint_3";
        public const string SuccessTrigger1 = "basari_kontrol_1";
        public const string SuccessTrigger2 = "basari_kontrol_2";
        public const string TirTrailer = "tirkasa";
        public const string TruckTrailer = "kamyontomrukKASA";
        public const string HitEffect = "efekt1";

        /// <summary>The button that lets the autopilot show a stage: on the failure panel and on each stage icon.</summary>
        public const string ShowMeButton = "btn_gosteri";

        /// <summary>A bay's highlight: it hides itself after 10 seconds everywhere but the first level.</summary>
        public const string HighlightPlane = "plane_vurgu";

        /// <summary>The instruction pages, found by these names when the menu starts.</summary>
        public const string PageOneTurkish = "yonerge1_tr";
        public const string PageOneEnglish = "yonerge1_en";
        public const string PageTwoTurkish = "yonerge2_tr";
        public const string PageTwoEnglish = "yonerge2_en";
        public const string PageThreeTurkish = "yonerge3_tr";
        public const string PageThreeEnglish = "yonerge3_en";
        public const string PageFourTurkish = "yonerge4_tr";
        public const string PageFourEnglish = "yonerge4_en";
    }

    /// <summary>Interface pictures whose names the menu's rules test.</summary>
    public static class Pictures
    {
        /// <summary>The play button of an open vehicle: only it opens the stage list.</summary>
        public const string PlayOpen = "buton_play_pasif2";

        /// <summary>A stage icon that can be played and is not finished yet.</summary>
        public const string StageOpen = "level-aktif";

        /// <summary>A finished stage icon: it can be played again.</summary>
        public const string StageFinished = "level-bitik";
    }

    public static class Tags
    {
        /// <summary>The only tag that success triggers, obstacles and barrier gates react to.</summary>
        public const string ParkingVehicle = "Park Araci";

        /// <summary>What the vehicle wears during an obstacle's grace period: nothing reacts to it.</summary>
        public const string Untagged = "Untagged";

        /// <summary>Warning-sound objects react to this as well as to the parking tag.</summary>
        public const string Vehicle = "ARAC";
    }

    /// <summary>Audio clips loaded by resource name.</summary>
    public static class Clips
    {
        public const string Failure = "fail";
        public const string Success = "basari";
        public const string ObstacleHit = "kotu";
        public const string Warning = "uyari1";
    }

    public static class Scenes
    {
        public const string MainMenu = "anamenu";
        public const string LevelSelection = "0-levelSecimi";
        public const string BoxTruckSelection = "kasaliKamyonSec";
        public const string TermsForm = "Form";
        public const string ProgressMapTarget = "ChallengeOnlineNonAR";
        public const string Splash = "ACILIS";
        public const string Levels = "leveller";
        public const string FirstLevel = "level_1";

        /// <summary>The first vehicle's level: it opens behind the tutorial.</summary>
        public const string Hatchback = "hback";
        public const string TirLevel = "kasalitir";
        public const string BoxTruckLevel = "kasalikamyon";
    }
}

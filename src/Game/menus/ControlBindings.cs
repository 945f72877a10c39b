using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The keys of the level's controls: their defaults, the player's choice as the preference store
/// keeps it ("controls_gas" = "Up,W": one or two key names), and the checks the driving reads. A
/// program that plays (a script, the autopilot) always presses the defaults; the keyboard presses
/// the player's keys. A stored value that names no key falls back to the action's default, with
/// one line in the log.
/// </summary>
public static class ControlBindings
{
    public const string KeyPrefix = "controls_";

    private static readonly (ControlAction Action, string Label, string StoreKey, Key First, Key Second)[] Table =
    [
        (ControlAction.SteerLeft, "Steer left", KeyPrefix + "steer_left", Key.Left, Key.A),
        (ControlAction.SteerRight, "Steer right", KeyPrefix + "steer_right", Key.Right, Key.D),
        (ControlAction.Gas, "Gas", KeyPrefix + "gas", Key.Up, Key.W),
        (ControlAction.Brake, "Brake", KeyPrefix + "brake", Key.Down, Key.S),
        (ControlAction.Reverse, "Reverse (hold)", KeyPrefix + "reverse", Key.None, Key.None),
        (ControlAction.Gear, "Gear D / R", KeyPrefix + "gear", Key.R, Key.None),
        (ControlAction.CameraView, "Camera view", KeyPrefix + "camera_view", Key.C, Key.None),
        (ControlAction.SideView, "Side view", KeyPrefix + "side_view", Key.Space, Key.None),
        (ControlAction.Pause, "Pause", KeyPrefix + "pause", Key.Escape, Key.None),
        (ControlAction.TrailerAssist, "Trailer assist", KeyPrefix + "trailer_assist", Key.T, Key.None),
    ];

    /// <summary>Every action, in the order the controls page lists them.</summary>
    public static readonly IReadOnlyList<ControlAction> All = [.. Table.Select(row => row.Action)];

    public static string Label(ControlAction action) => Table[(int)action].Label;

    public static string StoreKey(ControlAction action) => Table[(int)action].StoreKey;

    public static Key DefaultKey(ControlAction action, int slot) => slot == 0 ? Table[(int)action].First : Table[(int)action].Second;

    /// <summary>True while a key of the action is held.</summary>
    public static bool Held(InputState input, ControlAction action)
    {
        Define(input);
        return input.GetAction((int)action);
    }

    /// <summary>True in the frame a key of the action goes down.</summary>
    public static bool Pressed(InputState input, ControlAction action)
    {
        Define(input);
        return input.GetActionDown((int)action);
    }

    /// <summary>The key in an action's slot (0 or 1) as the player set it.</summary>
    public static Key Bound(InputState input, ControlAction action, int slot)
    {
        Define(input);
        return input.Actions.Bound((int)action, slot);
    }

    /// <summary>Reads the player's keys from the store; a damaged entry keeps the action's defaults and says so in the log.</summary>
    public static void Load(Runtime runtime)
    {
        var actions = runtime.Input.Actions;
        Define(runtime.Input);
        actions.Reset();
        var store = runtime.Preferences;
        foreach (var row in Table)
        {
            if (!store.HasKey(row.StoreKey))
                continue;
            string stored = store.GetString(row.StoreKey);
            if (!TryParse(stored, out var first, out var second))
            {
                runtime.Log.Warning($"controls: \"{row.StoreKey}\" = \"{stored}\" names no key; {row.Label} keeps its default keys");
                continue;
            }
            actions.Bind((int)row.Action, 0, first);
            actions.Bind((int)row.Action, 1, second);
        }
    }

    /// <summary>Binds <paramref name="key"/> to an action's slot and stores it; an action that had the key takes this slot's old key.</summary>
    public static void Bind(Runtime runtime, ControlAction action, int slot, Key key)
    {
        Define(runtime.Input);
        int swapped = runtime.Input.Actions.Bind((int)action, slot, key);
        Store(runtime, action);
        if (swapped >= 0 && swapped != (int)action)
            Store(runtime, (ControlAction)swapped);
    }

    /// <summary>Every action back on its default keys; the stored choices are removed.</summary>
    public static void Reset(Runtime runtime)
    {
        Define(runtime.Input);
        runtime.Input.Actions.Reset();
        foreach (var row in Table)
            runtime.Preferences.DeleteKey(row.StoreKey);
    }

    /// <summary>The player's keys of an action as a hint beside its on-screen control reads them: "Up / W"; empty for an action without a key.</summary>
    public static string KeysText(InputState input, ControlAction action) => KeysText(input, action, KeyName);

    /// <summary>As <see cref="KeysText(InputState, ControlAction)"/>, each key named by <paramref name="name"/> (another language's names).</summary>
    public static string KeysText(InputState input, ControlAction action, Func<Key, string> name)
    {
        Key first = Bound(input, action, 0), second = Bound(input, action, 1);
        if (first == Key.None && second == Key.None)
            return "";
        return first == Key.None || second == Key.None ? name(first == Key.None ? second : first) : name(first) + " / " + name(second);
    }

    /// <summary>A key's name as a player reads it on the page.</summary>
    public static string KeyName(Key key) => key switch
    {
        // A thin dash vanishes on a small window: a word reads at any size.
        Key.None => "none",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        _ => key.ToString(),
    };

    private static void Store(Runtime runtime, ControlAction action)
    {
        var actions = runtime.Input.Actions;
        Key first = actions.Bound((int)action, 0), second = actions.Bound((int)action, 1);
        var row = Table[(int)action];
        if (first == row.First && second == row.Second)
            runtime.Preferences.DeleteKey(row.StoreKey);
        else
            runtime.Preferences.SetString(row.StoreKey, second == Key.None ? Name(first) : Name(first) + "," + Name(second));
    }

    private static string Name(Key key) => key == Key.None ? "" : key.ToString();

    /// <summary>"Up,W", "Up", ",W" or ""; every name one of the game's keys, at most two.</summary>
    private static bool TryParse(string stored, out Key first, out Key second)
    {
        first = second = Key.None;
        var parts = stored.Split(',');
        if (parts.Length > ActionBindings.KeysPerAction)
            return false;
        var keys = new Key[ActionBindings.KeysPerAction];
        for (int i = 0; i < parts.Length; i++)
        {
            var name = parts[i].Trim();
            if (name.Length == 0)
                continue;
            if (!Enum.TryParse(name, ignoreCase: false, out Key key) || key == Key.None || !Enum.IsDefined(key) || char.IsDigit(name[0]))
                return false;
            keys[i] = key;
        }
        if (keys[0] != Key.None && keys[0] == keys[1])
            return false;
        (first, second) = (keys[0], keys[1]);
        return true;
    }

    private static void Define(InputState input)
    {
        if (input.Actions.Count == Table.Length)
            return;
        foreach (var row in Table)
            input.Actions.Define((int)row.Action, row.First, row.Second);
    }
}

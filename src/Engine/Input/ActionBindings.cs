namespace TightSpot.Engine;

/// <summary>
/// The game's actions (numbered by the game) and the keys that do them: two keys an action, each
/// with its default. A program that plays (a script, the autopilot) presses the default keys,
/// whatever the player chose, so its runs mean the same on every computer; the devices press the
/// player's keys. A key is bound to at most one action: binding it where another action has it
/// swaps the two.
/// </summary>
public sealed class ActionBindings
{
    public const int KeysPerAction = 2;

    private Key[] _defaults = [];
    private Key[] _bound = [];

    /// <summary>Counts every change of a key, so what shows the keys can see when to show them again.</summary>
    public int Version { get; private set; }

    /// <summary>How many actions are defined (numbered 0 to this − 1).</summary>
    public int Count => _defaults.Length / KeysPerAction;

    /// <summary>Defines action <paramref name="action"/> with its default keys, which it is also bound to.</summary>
    public void Define(int action, Key first, Key second = Key.None)
    {
        if (action < 0)
            throw new ArgumentOutOfRangeException(nameof(action), action, "actions are numbered from 0");
        if (action >= Count)
        {
            Array.Resize(ref _defaults, (action + 1) * KeysPerAction);
            Array.Resize(ref _bound, (action + 1) * KeysPerAction);
        }
        _defaults[action * KeysPerAction] = _bound[action * KeysPerAction] = first;
        _defaults[action * KeysPerAction + 1] = _bound[action * KeysPerAction + 1] = second;
        Version++;
    }

    public Key Default(int action, int slot) => _defaults[Index(action, slot)];

    public Key Bound(int action, int slot) => _bound[Index(action, slot)];

    /// <summary>
    /// Puts <paramref name="key"/> in an action's slot (<see cref="Key.None"/> empties it). Where
    /// another slot held the key, that slot takes the key this one had: the two swap.
    /// </summary>
    /// <returns>The action that gave the key up, or −1 when none did.</returns>
    public int Bind(int action, int slot, Key key)
    {
        int index = Index(action, slot);
        int swapped = -1;
        if (key != Key.None)
            for (int other = 0; other < _bound.Length; other++)
                if (other != index && _bound[other] == key)
                {
                    _bound[other] = _bound[index];
                    swapped = other / KeysPerAction;
                    break;
                }
        _bound[index] = key;
        Version++;
        return swapped;
    }

    /// <summary>Every action back on its default keys.</summary>
    public void Reset()
    {
        Array.Copy(_defaults, _bound, _defaults.Length);
        Version++;
    }

    /// <summary>True when a key of the action (the defaults, or the player's) is down in <paramref name="keys"/>.</summary>
    internal bool AnyDown(int action, bool[] keys, bool defaults)
    {
        if ((uint)action >= (uint)Count)
            return false;
        var table = defaults ? _defaults : _bound;
        for (int slot = 0; slot < KeysPerAction; slot++)
            if (table[action * KeysPerAction + slot] is var key && key != Key.None && keys[(int)key])
                return true;
        return false;
    }

    private int Index(int action, int slot)
    {
        if ((uint)action >= (uint)Count || (uint)slot >= KeysPerAction)
            throw new ArgumentOutOfRangeException(nameof(action), $"no action {action}, slot {slot}");
        return action * KeysPerAction + slot;
    }
}

using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The settings panel's CONTROLS page: each action's two keys on two buttons. Clicking one waits
/// for the next key, which takes that place (a key another action had swaps with it). Escape, the
/// gamepad's east button or clicking the same button again gives up waiting, so a player on the
/// keys alone always has a way out: Escape itself is bound by RESET only, as pause's default.
/// RESET puts every key back; Escape, Backspace or east go back to the settings while no key is awaited.
/// </summary>
public class ControlsMenu : Behaviour
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    public SceneObject? page;

    /// <summary>The key names on the buttons, two an action in <see cref="ControlBindings.All"/>'s order.</summary>
    public readonly List<UiText> keyTexts = new();

    /// <summary>The key buttons' pictures, in the same order: the one awaiting a key is lit.</summary>
    public readonly List<UiImage> keyBacks = new();

    /// <summary>A key button's colour, and the colour of the one awaiting a key.</summary>
    public Color keyColour = Color.White;
    public Color awaitedColour = Color.White;

    /// <summary>The line under the keys that says what to do next.</summary>
    public UiText? prompt;

    public const string Hint = "Click a key to change it, then press the new key   ·   a key used elsewhere swaps";

    private bool _closeAfterFrame;

    /// <summary>The first key button, where the focus goes when the page opens, and the settings' CONTROLS button, where it goes back.</summary>
    public UiButton? firstKey;
    public UiButton? openButton;

    private ControlAction? _awaited;

    /// <summary>The action whose key is awaited, or null.</summary>
    public ControlAction? Awaited
    {
        get => _awaited;
        private set
        {
            _awaited = value;
            // Every key is a candidate while one is awaited: the focus must not move on arrows or press on Enter.
            Runtime.Interface.KeysCaptured = value is not null;
        }
    }

    public int AwaitedSlot { get; private set; }

    public bool IsOpen => page is { ActiveInHierarchy: true };

    protected override void OnStart() => page?.SetActive(false);

    protected override void OnDisabled() => Runtime.Interface.KeysCaptured = false;

    protected override void OnDestroyed() => Runtime.Interface.KeysCaptured = false;

    public void Open()
    {
        page!.SetActive(true);
        Awaited = null;
        Runtime.Interface.Focus(firstKey);
        Refresh();
    }

    public void Close()
    {
        bool wasOpen = IsOpen;
        Awaited = null;
        page?.SetActive(false);
        if (wasOpen)
            Runtime.Interface.Focus(openButton);
    }

    /// <summary>Waits for the key for <paramref name="action"/>'s slot; the same slot again stops waiting.</summary>
    public void Choose(ControlAction action, int slot)
    {
        Awaited = Awaited == action && AwaitedSlot == slot ? null : action;
        AwaitedSlot = slot;
        Refresh();
    }

    public void ResetAll()
    {
        Awaited = null;
        ControlBindings.Reset(Runtime);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
        {
            if (Awaited is not null)
                Awaited = null;
            return;
        }
        var input = Runtime.Input;
        if (Awaited is { } action)
        {
            if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East))
            {
                Awaited = null;
                Refresh();
                return;
            }
            foreach (var key in Keys)
                if (key != Key.None && input.GetKeyDown(key))
                {
                    ControlBindings.Bind(Runtime, action, AwaitedSlot, key);
                    Awaited = null;
                    Refresh();
                    return;
                }
            return;
        }
        // Closed after every other behaviour's frame, as the settings panel itself is.
        _closeAfterFrame = input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace) || input.GetGamepadButtonDown(GamepadButton.East);
    }

    protected override void OnAfterFrame()
    {
        if (!_closeAfterFrame)
            return;
        _closeAfterFrame = false;
        Close();
    }

    private void Refresh()
    {
        var actions = ControlBindings.All;
        for (int i = 0; i < actions.Count; i++)
            for (int slot = 0; slot < ActionBindings.KeysPerAction; slot++)
            {
                int index = i * ActionBindings.KeysPerAction + slot;
                bool awaited = Awaited == actions[i] && AwaitedSlot == slot;
                if (index < keyTexts.Count)
                    keyTexts[index].Text = awaited ? "press a key" : ControlBindings.KeyName(ControlBindings.Bound(Runtime.Input, actions[i], slot));
                if (index < keyBacks.Count)
                    keyBacks[index].Color = awaited ? awaitedColour : keyColour;
            }
        if (prompt is not null)
            prompt.Text = Awaited is { } action ? $"Press the key for {ControlBindings.Label(action)}   ·   Esc keeps the old one" : Hint;
    }
}

/*
 * Turns text commands into host input, frames and state changes, and writes what they answer. Run
 * reads lines and numbers them, Execute turns whatever a line throws into an error line, and
 * Dispatch checks the argument count and calls the method for the command. Input commands set the
 * state in the runtime's Input first and then run a frame, because the game reads input only while
 * a frame runs. Paths and operations go through ScriptPath and MemberStep, which report trouble as
 * ScriptError. The error count and the line number are shared by all commands.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// Runs a test script against a host, one command a line, answering with <c>PATH = VALUE</c>
/// lines. A failing command prints <c>error: line N: reason</c> and the script goes on; the exit
/// code is then 3. Commands that change the input run one frame, so the game sees each change.
/// </summary>
internal sealed class ScriptRunner(GameHost host, TextWriter output)
{
    public const int ExitErrors = 3;

    private readonly Runtime _runtime = host.Runtime;
    private int _errors;
    /// <summary>
    /// Counts from 1 and includes blank, comment and overlong lines, so the number in an error
    /// matches the script's own numbering.
    /// </summary>
    private int _line;

    public bool QuitRequested { get; private set; }

    /// <summary>Runs every line until the end, <c>quit</c> or a closed window; returns the exit code.</summary>
    public int Run(TextReader script)
    {
        host.ScriptedInput = true;
        var lines = new ScriptLineReader(script);
        // The two stop conditions are tested before ReadLine, so after quit no further line is
        // taken from the input, which could otherwise block on a console or pipe.
        while (!QuitRequested && !host.CloseRequested && lines.ReadLine(out bool overlong) is { } text)
        {
            _line++;
            // Tested before overlong because a line that reaches the give-up length has set both;
            // the reader returns null on the next call, which ends the loop.
            if (lines.GaveUp)
                Fail($"the line runs on past {ScriptLineReader.GiveUpLength} characters (it begins \"{text}\"); the script ends here");
            else if (overlong)
                Fail($"the line is longer than {ScriptLineReader.MaxLineLength} characters and is skipped (it begins \"{text}\")");
            else
                Execute(text);
            // Flushed after each line, so a program that feeds the script through a pipe can read
            // one answer before it sends the next command.
            output.Flush();
        }
        return _errors > 0 ? ExitErrors : 0;
    }

    /// <summary>
    /// Runs one line and counts its failure instead of throwing; only an OutOfMemoryException gets
    /// out. The line number is advanced by Run alone, so a direct call reports the number Run last
    /// reached.
    /// </summary>
    public void Execute(string text)
    {
        var line = text.Trim();
        if (line.Length == 0 || line.StartsWith('#'))
            return;
        try
        {
            Dispatch(ScriptTokenizer.Split(line));
        }
        catch (ScriptError e)
        {
            Fail(e.Message);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what a called method or setter throws, and the wrapper's own
            // message says nothing useful, so the inner exception's type and message are reported.
            Fail($"{e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or InvalidCastException or FormatException)
        {
            Fail(e.Message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever a command runs into (a file it cannot write, a frame that throws) is that
            // command's error line; the game and the script go on.
            Fail($"{e.GetType().Name}: {e.Message}");
        }
    }

    private void Fail(string reason)
    {
        _errors++;
        // Escaping comes before the shortening, so the limit is applied to the text as it will be
        // printed, where one newline already takes two characters.
        output.WriteLine($"error: line {_line}: {Excerpt.Of(Escaped(reason), MaxReasonLength)}");
    }

    private const int MaxReasonLength = 300;

    /// <summary>The reason quotes the script's own text: a control character in it would break the one-line answer, or drive the terminal.</summary>
    private static string Escaped(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        var escaped = new System.Text.StringBuilder(text.Length + 8);
        foreach (char c in text)
            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        return escaped.ToString();
    }

    /// <summary>
    /// The first token is the command and the rest are its arguments. Each case checks the count
    /// before it indexes the list, so a short line gives a usage error and not an index exception.
    /// </summary>
    private void Dispatch(List<string> t)
    {
        string command = t[0];
        switch (command)
        {
            case "frames": Args(t, 1); RunFrames(Int(t[1])); break;
            case "seconds": Args(t, 1); RunSeconds(Seconds(t[1])); break;
            case "until-scene": Args(t, 1, 2); UntilScene(t[1], t.Count > 2 ? Seconds(t[2]) : 10.0); break;
            case "load": Args(t, 1); LoadScene(t[1]); break;
            // The element is looked up again for the release, after the press has run a frame, so
            // the release lands on its new centre if the press made it move.
            case "tap": Args(t, 1); PointerAt(ElementCentre(t[1]), true); PointerAt(ElementCentre(t[1]), false); break;
            case "press": Args(t, 1); PointerAt(ElementCentre(t[1]), true); break;
            case "release": Args(t, 1); PointerAt(ElementCentre(t[1]), false); break;
            case "pointer": Pointer(t); break;
            case "drag": Args(t, 4); Drag(t[1], Number(t[2]), Number(t[3]), Int(t[4])); break;
            case "scroll": Args(t, 1); _runtime.Input.AddScroll(Number(t[1])); host.RunFrame(); break;
            case "touch": TouchCommand(t); break;
            case "pinch": Args(t, 5); Pinch(FromTopLeft(new Vector2(Number(t[1]), Number(t[2]))), Number(t[3]), Number(t[4]), Int(t[5])); break;
            case "key": KeyCommand(t); break;
            case "get": Args(t, 1); Print(t[1], ScriptPath.Resolve(_runtime, t[1]).Value); break;
            // The tokens after the path are joined by single spaces into one value text, so "set
            // PATH 1 2 3" parses "1 2 3" as a whole.
            case "set": ArgsAtLeast(t, 2); ScriptPath.Resolve(_runtime, t[1]).Set(string.Join(' ', t.Skip(2)), _runtime); break;
            case "call": ArgsAtLeast(t, 1); Call(t[1], t.Skip(2).ToArray()); break;
            case "pref": Preference(t); break;
            case "scene":
                Args(t, 0);
                Print("scene", _runtime.Scenes.ActiveName);
                Print("scene.index", _runtime.Scenes.ActiveIndex);
                break;
            case "timescale": Args(t, 0); Print("timescale", _runtime.Time.Scale); break;
            case "log":
                Args(t, 0);
                foreach (var entry in _runtime.Log.TakeNewLines())
                    Print("log", entry);
                break;
            case "screenshot": Args(t, 1); host.SaveScreenshot(t[1]); Print("screenshot", t[1]); break;
            case "stats":
                Args(t, 0);
                foreach (var entry in host.Stats.Describe(_runtime.Time.PhysicsStepCount))
                    output.WriteLine(entry);
                break;
            case "quit": Args(t, 0); QuitRequested = true; break;
            default: throw new ScriptError($"unknown command \"{command}\"");
        }
    }

    private void Print(string path, object? value) => output.WriteLine($"{path} = {ValueText.Format(value)}");

    private void RunFrames(int count)
    {
        for (int i = 0; i < count && !host.CloseRequested; i++)
            host.RunFrame();
    }

    private void RunSeconds(double seconds)
    {
        // A measured frame's length is that of the frame before it, so the first frame of the
        // command would count the time before the command (a screenshot, a wait for the next
        // line): with measured frames the command keeps the wall clock from its own start.
        if (host.FramesFollowTheWallClock)
        {
            long start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds && !host.CloseRequested)
                host.RunFrame();
            return;
        }
        // The other clock is the runtime's own, which moves as frames run. The 1e-9 absorbs
        // rounding: from 0, ten frames of 0.1 add up to 0.9999999999999999 in doubles, and
        // "seconds 1" would otherwise run an eleventh.
        double end = _runtime.Time.RealTimeSinceStart + seconds;
        while (_runtime.Time.RealTimeSinceStart < end - 1e-9 && !host.CloseRequested)
            host.RunFrame();
    }

    private void UntilScene(string name, double limit)
    {
        // A misspelt name fails here at once instead of after the whole time limit.
        if (_runtime.Scenes.Catalogue.IndexOf(name) < 0)
            throw new ScriptError($"no scene \"{name}\" in the catalogue");
        double end = _runtime.Time.RealTimeSinceStart + limit;
        // The scene is tested before the limit, so a scene already active succeeds without running
        // a frame, and one reached by the very last frame still counts.
        while (_runtime.Scenes.ActiveName != name)
        {
            if (_runtime.Time.RealTimeSinceStart >= end - 1e-9 || host.CloseRequested)
                throw new ScriptError($"scene \"{name}\" not reached within {Format(limit)} s (the scene is \"{_runtime.Scenes.ActiveName}\")");
            host.RunFrame();
        }
    }

    /// <summary>Loads a scene and runs the frame that builds and starts it, so the next line sees it.</summary>
    private void LoadScene(string name)
    {
        // Checked before anything changes, so an unknown name leaves the time scale and the
        // current scene alone.
        if (_runtime.Scenes.Catalogue.IndexOf(name) < 0)
            throw new ScriptError($"no scene \"{name}\" in the catalogue");
        // As every way the game itself leaves a scene does: the pause of the old one ends with it.
        _runtime.Time.Scale = 1f;
        _runtime.Scenes.Load(name);
        host.RunFrame();
    }

    /// <summary>Finger positions are screen pixels from the top-left, like the pointer's.</summary>
    private void TouchCommand(List<string> t)
    {
        // A first, loose check that makes the action and finger tokens present; each action then
        // narrows it. "touch down 1 100" has three arguments, passes here and is refused below for
        // lacking a y.
        Args(t, 2, 4);
        int finger = Finger(t[2]);
        switch (t[1])
        {
            case "down" or "move":
                Args(t, 4);
                _runtime.Input.SetFinger(finger, FromTopLeft(new Vector2(Number(t[3]), Number(t[4]))));
                break;
            case "up":
                Args(t, 2);
                _runtime.Input.LiftFinger(finger);
                break;
            default: throw new ScriptError($"touch takes down, move or up, not \"{t[1]}\"");
        }
        host.RunFrame();
    }

    /// <summary>
    /// Fingers 1 and 2 side by side about <paramref name="centre"/>, <paramref name="from"/> pixels
    /// apart, spread (or closed) to <paramref name="to"/> apart over <paramref name="frames"/> frames, then lifted.
    /// </summary>
    private void Pinch(Vector2 centre, float from, float to, int frames)
    {
        if (frames < 1)
            throw new ScriptError("pinch needs at least 1 frame");
        if (from < 0f || to < 0f)
            throw new ScriptError("a pinch's spreads are distances of 0 or more");
        // Sets both fingers before the single frame, so the game never sees one moved without the
        // other. A spread of 100 puts them 50 pixels left and right of the centre.
        void Place(float spread)
        {
            _runtime.Input.SetFinger(1, centre - new Vector2(spread / 2f, 0f));
            _runtime.Input.SetFinger(2, centre + new Vector2(spread / 2f, 0f));
            host.RunFrame();
        }
        Place(from);
        // From 100 to 200 over 4 frames gives 125, 150, 175 and 200, after the frame at 100. With
        // the frame that follows the lift, the command runs 6 frames.
        for (int i = 1; i <= frames; i++)
            Place(from + (to - from) * (i / (float)frames));
        _runtime.Input.LiftFinger(1);
        _runtime.Input.LiftFinger(2);
        host.RunFrame();
    }

    private static int Finger(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int finger) && finger is >= 1 and <= InputState.MaxFingers
            ? finger
            : throw new ScriptError($"\"{text}\" is not a finger (1 to {InputState.MaxFingers})");

    // Pointer positions are screen pixels from the top-left corner, as in a screenshot; the
    // engine counts y up from the bottom.
    private void Pointer(List<string> t)
    {
        Args(t, 3, 4);
        var at = FromTopLeft(new Vector2(Number(t[2]), Number(t[3])));
        // The left button is the default. The name is checked for a move too, although a move
        // changes no button.
        int button = t.Count > 4 ? MouseButton(t[4]) : 0;
        switch (t[1])
        {
            case "down": PointerAt(at, true, button); break;
            case "up": PointerAt(at, false, button); break;
            case "move": PointerAt(at, null, button); break;
            default: throw new ScriptError($"pointer takes down, move or up, not \"{t[1]}\"");
        }
    }

    private static int MouseButton(string name) => name switch
    {
        "left" => 0,
        "right" => 1,
        _ => throw new ScriptError($"pointer takes the button left or right, not \"{name}\""),
    };

    /// <summary>
    /// With a screen 720 high, a y of 100 from the top becomes 620 from the bottom; x is unchanged.
    /// </summary>
    private Vector2 FromTopLeft(Vector2 pixel) => new(pixel.X, _runtime.Screen.Height - pixel.Y);

    /// <summary>
    /// Moves the pointer, then sets the button, then runs one frame, so a press and its position
    /// arrive together. A null for down leaves the button as it was, which is how a drag keeps it
    /// held.
    /// </summary>
    private void PointerAt(Vector2 screen, bool? down, int button = 0)
    {
        _runtime.Input.SetPointerPosition(screen);
        if (down is { } pressed)
            _runtime.Input.SetPointerButton(button, pressed);
        host.RunFrame();
    }

    private void Drag(string name, float dx, float dy, int frames)
    {
        if (frames < 1)
            throw new ScriptError("drag needs at least 1 frame");
        // Taken once, so an element that follows the pointer does not shift the path while it is
        // dragged.
        var start = ElementCentre(name);
        // Screen pixels, y down, like the pointer command's positions.
        var by = new Vector2(dx, -dy);
        PointerAt(start, true);
        // Each point is worked out from the start, not from the point before, so rounding does not
        // build up and the last is exactly the full offset. The release happens at that same
        // point; the whole drag runs frames + 2 frames.
        for (int i = 1; i <= frames; i++)
            PointerAt(start + by * (i / (float)frames), null);
        PointerAt(start + by, false);
    }

    private void KeyCommand(List<string> t)
    {
        Args(t, 2);
        var key = ParseKey(t[2]);
        switch (t[1])
        {
            case "down": _runtime.Input.SetKey(key, true); host.RunFrame(); break;
            case "up": _runtime.Input.SetKey(key, false); host.RunFrame(); break;
            case "tap":
                // The press needs a frame of its own: set and cleared within one, the key would
                // never be seen down.
                _runtime.Input.SetKey(key, true);
                host.RunFrame();
                _runtime.Input.SetKey(key, false);
                host.RunFrame();
                break;
            default: throw new ScriptError($"key takes down, up or tap, not \"{t[1]}\"");
        }
    }

    private static Key ParseKey(string name)
    {
        // An enum name cannot start with a digit, so "7" is mapped by offset from Digit0. This
        // needs Digit0 to Digit9 to keep consecutive values.
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
            return Key.Digit0 + (name[0] - '0');
        // Enum.TryParse also accepts numbers, so "12" would become a key by its value; the
        // leading-digit test refuses it. An empty name fails the parse first, so name[0] is not
        // reached.
        if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && !char.IsAsciiDigit(name[0]) && key != Key.None)
            return key;
        throw new ScriptError($"no key named \"{name}\"");
    }

    private Vector2 ElementCentre(string name)
    {
        var path = ScriptPath.Resolve(_runtime, name);
        if (path.Value is not SceneObject element)
            throw new ScriptError($"\"{name}\" is not an object");
        return InterfaceElements.ScreenCentre(element);
    }

    private void Call(string pathText, string[] args)
    {
        var dot = pathText.LastIndexOf('.');
        if (dot < 0)
            throw new ScriptError($"{pathText} names no operation");
        // The last part is the operation's name and is left unresolved: "Player.Transform.Find"
        // gives the Transform as holder. The part after the object is read as a component, so the
        // object's own methods are called through "Player.SceneObject".
        var holder = ScriptPath.Resolve(_runtime, pathText, leaveOut: 1).Value
            ?? throw new ScriptError($"{pathText[..dot]} is null");
        var name = pathText[(dot + 1)..];
        var methods = MemberStep.FindMethods(holder, name);
        if (methods.Count == 0)
            throw new ScriptError($"{holder.GetType().Name} has no operation \"{name}\"");
        ScriptError? last = null;
        // Candidates come with the most derived type first, and the first whose argument count
        // fits and whose arguments all parse is the one called.
        foreach (var method in methods)
        {
            var parameters = method.GetParameters();
            // Optional parameters may be left out: a method with one required and one optional
            // takes 1 or 2 arguments, and the missing one gets its declared default.
            if (args.Length > parameters.Length || args.Length < parameters.Count(p => !p.IsOptional))
                continue;
            try
            {
                var values = new object?[parameters.Length];
                for (int i = 0; i < parameters.Length; i++)
                    values[i] = i < args.Length ? ValueText.Parse(args[i], parameters[i].ParameterType, _runtime) : parameters[i].DefaultValue;
                // An exception from the method itself arrives as a TargetInvocationException,
                // which the catch below lets through to Execute, so a method that has begun and
                // failed is not followed by another overload.
                var result = method.Invoke(holder, values);
                if (method.ReturnType != typeof(void))
                    Print(pathText, result);
                return;
            }
            catch (ScriptError e)
            {
                // An argument that does not parse for this overload may suit the next; the error
                // is kept and thrown only if none works.
                last = e;
            }
        }
        throw last ?? new ScriptError($"{name} takes {string.Join(" or ", methods.Select(m => m.GetParameters().Length).Distinct())} arguments, not {args.Length}");
    }

    private void Preference(List<string> t)
    {
        ArgsAtLeast(t, 2);
        var store = _runtime.Preferences;
        var key = t[2];
        switch (t[1])
        {
            case "get":
                Args(t, 2);
                Print("pref." + key, PreferenceValue(store, key));
                break;
            case "set":
                Args(t, 3);
                // Whole numbers are tried first, so "5" is stored as an int and "5.0" or "1e3" as
                // a float. One too large for an int, such as 3000000000, falls to float and loses
                // precision.
                if (int.TryParse(t[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
                    store.SetInt(key, whole);
                else if (float.TryParse(t[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number))
                    store.SetFloat(key, number);
                else
                    throw new ScriptError($"\"{t[3]}\" is not a number (pref set-string stores text)");
                break;
            case "set-string": Args(t, 3); store.SetString(key, t[3]); break;
            default: throw new ScriptError($"pref takes get, set or set-string, not \"{t[1]}\"");
        }
    }

    /// <summary>The stored value in whichever type it was written: an absent key reads as the store reads it, 0.</summary>
    private static object PreferenceValue(PreferenceStore store, string key)
    {
        if (!store.HasKey(key))
            return 0;
        // Relies on the store giving back the fallback when the key holds no int. Two different
        // fallbacks are needed because a stored int may equal one of them: int.MinValue fails the
        // first test but passes the second.
        if (store.GetInt(key, int.MinValue) != int.MinValue || store.GetInt(key, int.MaxValue) != int.MaxValue)
            return store.GetInt(key);
        // NaN serves as the fallback because "pref set" refuses to store it; a key that yields it
        // is read as text.
        if (!float.IsNaN(store.GetFloat(key, float.NaN)))
            return store.GetFloat(key);
        return store.GetString(key);
    }

    private static void Args(List<string> t, int count) => Args(t, count, count);

    private static void Args(List<string> t, int min, int max)
    {
        // The command word is in the list too, so it is not counted.
        int given = t.Count - 1;
        if (given < min || given > max)
            throw new ScriptError(min == max
                ? $"{t[0]} takes {min} argument{(min == 1 ? "" : "s")}, not {given}"
                : $"{t[0]} takes {min} to {max} arguments, not {given}");
    }

    private static void ArgsAtLeast(List<string> t, int min)
    {
        if (t.Count - 1 < min)
            throw new ScriptError($"{t[0]} takes at least {min} argument{(min == 1 ? "" : "s")}");
    }

    /// <summary>
    /// Zero is allowed, so "frames 0" runs nothing; drag and pinch refuse it themselves because
    /// they divide by the count.
    /// </summary>
    private static int Int(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0
            ? n
            : throw new ScriptError($"\"{text}\" is not a whole number of 0 or more");

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. The finite test
    /// refuses "NaN" and values such as "1e999" that overflow to infinity.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) && float.IsFinite(n)
            ? n
            : throw new ScriptError($"\"{text}\" is not a number");

    private static double Seconds(string text) =>
        Number(text) is var s && s >= 0 ? s : throw new ScriptError($"\"{text}\" is not a number of seconds");

    private static string Format(double value) => value.ToString(CultureInfo.InvariantCulture);
}

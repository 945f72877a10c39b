using System.Globalization;
using TightSpot.Engine;

// Opens the preference store at the path given and writes it as fast as it can until it is
// killed. Every key holds the same counter N, so a file that mixed two writes would show it,
// and N carries on from the file so it never goes backwards from one run to the next.
// Usage: TightSpot.PreferenceWriter <preference file>

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: TightSpot.PreferenceWriter <preference file>");
    return 2;
}

var log = new DeveloperLog();
var store = new PreferenceStore(args[0], log);
// A damaged file or a failed write must fail the kill test, not be written over.
if (Complained())
    return 1;

var counter = store.GetInt("counter") + 1;
var reported = false;
while (true)
{
    var text = counter.ToString(CultureInfo.InvariantCulture);
    store.SetInt("counter", counter);
    store.SetInt("counterAgain", counter);
    store.SetFloat("counterAsFloat", counter);
    store.SetString("counterAsText", text);
    // Makes each write long enough that many kills land in the middle of one.
    store.SetString("padding", string.Concat(Enumerable.Repeat(text + ";", 2000)));
    store.FlushIfChanged();
    if (Complained())
        return 1;
    if (!reported)
    {
        Console.Out.WriteLine("writing " + text);
        Console.Out.Flush();
        reported = true;
    }
    counter++;
}

bool Complained()
{
    var lines = log.TakeNewLines();
    foreach (var line in lines)
        Console.Error.WriteLine(line);
    return lines.Count > 0;
}

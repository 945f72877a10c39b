/*
 * Turns the command line into an exit code: help, version and icon requests finish before any
 * display is needed, then the display check runs, then the launcher, whose own exit code is passed
 * on. A bad command line gives 2, a missing display 1.
 */
using System.Globalization;
using System.Reflection;
using TightSpot.Desktop;

// Data, shader text and script output never depend on the player's locale.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

LaunchOptions options;
try
{
    options = CommandLineParser.Parse(args);
}
catch (CommandLineError e)
{
    Console.Error.WriteLine($"error: {e.Message}");
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(CommandLineParser.Help);
    return 0;
}
if (options.ShowVersion)
{
    var version = typeof(LaunchOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
    // Drops anything after a plus sign: "1.2.0+abc" prints as 1.2.0.
    Console.WriteLine($"Tight Spot {version.Split('+')[0]}");
    return 0;
}

if (options.IconFile is { } iconFile)
{
    try
    {
        IconFiles.Write(iconFile);
        return 0;
    }
    catch (CommandLineError e)
    {
        Console.Error.WriteLine($"error: {e.Message}");
        return 2;
    }
}

if (!options.Headless && DisplayCheck.WhyNoDisplay(Environment.GetEnvironmentVariable, File.Exists, DisplayCheck.ServerAccepts) is { } why)
{
    Console.Error.WriteLine(DisplayCheck.Message(why));
    return 1;
}

try
{
    return GameLauncher.Run(options, Console.Out);
}
catch (CommandLineError e)
{
    // The launcher checks the scene name and script file itself, so these errors surface only
    // here.
    Console.Error.WriteLine($"error: {e.Message}");
    return 2;
}

namespace TightSpot.Desktop;

/// <summary>A command line we cannot run: the message is the one line the player sees before exit code 2.</summary>
internal sealed class CommandLineError(string message) : Exception(message);
